using System.Net;
using System.Text.Json;

namespace Tapzolo.Server.Tests.Support;

/// <summary>An HTTP answer with its envelope parsed.</summary>
public sealed record Answer(HttpStatusCode Status, string Text)
{
    public JsonElement Root => JsonDocument.Parse(Text).RootElement;
    public JsonElement Data => Root.GetProperty("data");
    public string Message => Root.GetProperty("message").GetString()!;

    public Answer EnsureSuccess()
    {
        Assert.True(Status == HttpStatusCode.OK, $"expected 200, got {(int)Status}: {Text}");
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
