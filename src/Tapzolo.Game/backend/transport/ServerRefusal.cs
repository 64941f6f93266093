using System.Globalization;
using System.Text.Json;
using Tapzolo.Engine.Json;

namespace Tapzolo.Game.Backend;

/// <summary>
/// The server said no to something the player tried (today's limit reached, not enough score, already taken,
/// a stage that moved on): a 2xx answer whose envelope <c>status</c> is a number other than 0, with the reason
/// in <c>message</c>. Such an answer carries no data, so nothing of it may reach a success callback.
/// </summary>
public sealed record ServerRefusal(string Status, string Message)
{
    /// <summary>The refusal an answer carries, or null for an answer to hand on: one without a numeric status, or with status 0.</summary>
    public static ServerRefusal? Of(JsonTree answer)
    {
        if (!answer.Has("status")) return null;
        var status = answer.Member("status");
        if (status.Kind != JsonValueKind.Number) return null;
        var literal = status.ToJson();
        // Any JSON number literal reads as a double; 0, 0.0 and 0e0 alike mean success.
        if (double.TryParse(literal, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value == 0) return null;
        var message = answer.Has("message") && answer.Member("message").Kind == JsonValueKind.String
            ? answer.String("message")
            : "";
        return new ServerRefusal(literal, message);
    }
}
