using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tapzolo.Server.Economy;

/// <summary>How the economy tables are written in the seed file and in the admin API: snake_case, unknown members refused.</summary>
public static class EconomyJson
{
    public static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.General)
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        WriteIndented = true,
    };

    public static EconomyDocument Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<EconomyDocument>(json, Options)
                   ?? throw new EconomyInvalidException(["the document is empty"]);
        }
        catch (JsonException error)
        {
            throw new EconomyInvalidException([error.Message]);
        }
    }

    public static string Write(EconomyDocument document) => JsonSerializer.Serialize(document, Options);
}
