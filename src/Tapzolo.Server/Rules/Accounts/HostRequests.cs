using System.Text.Json;

namespace Tapzolo.Server.Rules.Accounts;

// Bodies of the host's own calls; every member is checked by the service that reads it.

public sealed class LoginRequest
{
    public string? product_id { get; set; }
    public string? version { get; set; }
    public string? query_id { get; set; }
    public string? channel { get; set; }
    public string? oaid { get; set; }
    /// <summary>WeChat login only: the authorisation code the (simulated) WeChat dialog handed back.</summary>
    public string? code { get; set; }
    public string? nickname { get; set; }
    public string? headimgurl { get; set; }
}

public sealed class RealNameRequest
{
    public string? state { get; set; }
}

public sealed class PhoneRequest
{
    public string? phone { get; set; }
}

public sealed class TrackBatch
{
    public List<TrackEvent>? events { get; set; }
}

public sealed class TrackEvent
{
    public string? @event { get; set; }
    public JsonElement? properties { get; set; }
}
