namespace Tapzolo.Server.Api;

/// <summary>
/// The game's general request body. Every member is optional on the wire; each endpoint checks the
/// ones it needs. Types are strict: an integer member given "5.0" is refused.
/// </summary>
public sealed class Affirm
{
    public string? uid { get; set; }
    public string? userId { get; set; }
    public string? product_id { get; set; }
    public string? productId { get; set; }
    public double? stage_num { get; set; }
    public int? acc_source { get; set; }
    public bool? is_excitation { get; set; }
    public bool? is_ad_reward { get; set; }
    public int? task_id { get; set; }
    public string? user_video { get; set; }
    public int? click { get; set; }
    public string? openid { get; set; }
    public string? table_name { get; set; }
    public int? type { get; set; }

    // Members of the smaller request records share this body so one reader serves them all.
    public int? score { get; set; }
    public int? level_task_id { get; set; }
    public int? box_type { get; set; }
    public string? oaid { get; set; }
    public string? nickname { get; set; }
    public string? headimgurl { get; set; }

    public int RequireStage()
    {
        if (stage_num is not { } value)
            throw ApiException.BadRequest("stage_num is required");
        if (value < 1 || value > 1_000_000 || value != Math.Floor(value))
            throw ApiException.BadRequest("stage_num must be a whole stage number of at least 1");
        return (int)value;
    }

    public static T Require<T>(T? value, string name) where T : struct =>
        value ?? throw ApiException.BadRequest(name + " is required");
}
