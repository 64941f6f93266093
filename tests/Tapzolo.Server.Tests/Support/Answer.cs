using System.Net;
using System.Text.Json;

namespace Tapzolo.Server.Tests.Support;

/// <summary>An HTTP answer with its envelope parsed.</summary>
public sealed record Answer(HttpStatusCode Status, string Text)
{
    public JsonElement Root => JsonDocument.Parse(Text).RootElement;
    public JsonElement Data => Root.GetProperty("data");
    public string Message => Root.GetProperty("message").GetString()!;

    /// <summary>The envelope's status: 0 for success, the refusal's code otherwise.</summary>
    public int Code => Root.GetProperty("status").GetInt32();

    /// <summary>HTTP 200 and the envelope's status 0.</summary>
    public bool Succeeded => Status == HttpStatusCode.OK && Code == 0;

    public Answer EnsureSuccess()
    {
        Assert.True(Succeeded, $"expected 200 with status 0, got {(int)Status}: {Text}");
        return this;
    }

    /// <summary>A refusal the player can meet by playing: HTTP 200, the envelope's status not 0, a message (this one, when given).</summary>
    public Answer EnsureRefused(string? message = null)
    {
        Assert.True(Status == HttpStatusCode.OK, $"a player's refusal comes inside a 200, got {(int)Status}: {Text}");
        Assert.NotEqual(0, Code);
        Assert.False(string.IsNullOrWhiteSpace(Message), "a refusal carries a message");
        if (message is not null) Assert.Equal(message, Message);
        return this;
    }

    public double Float(string member)
    {
        var value = Data.GetProperty(member);
        Assert.True(JsonTypes.IsFloat(value), $"{member} should be written as a floating number: {value.GetRawText()}");
        return value.GetDouble();
    }

    public int Int(string member)
    {
        var value = Data.GetProperty(member);
        Assert.True(JsonTypes.IsInteger(value), $"{member} should be an integer: {value.GetRawText()}");
        return value.GetInt32();
    }
}
