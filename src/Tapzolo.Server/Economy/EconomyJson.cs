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
            // no member of the economy may be null: a null section or item would be taken as given and
            // fail later, in the middle of a player's request, instead of being refused here
            var nulls = new List<string>();
            FindNulls(System.Text.Json.Nodes.JsonNode.Parse(json), "$", nulls);
            if (nulls.Count > 0) throw new EconomyInvalidException(nulls.Select(path => path + " must not be null").ToList());
            return JsonSerializer.Deserialize<EconomyDocument>(json, Options)
                   ?? throw new EconomyInvalidException(["the document is empty"]);
        }
        catch (JsonException error)
        {
            throw new EconomyInvalidException([error.Message]);
        }
    }

    private static void FindNulls(System.Text.Json.Nodes.JsonNode? node, string path, List<string> nulls)
    {
        switch (node)
        {
            case null:
                nulls.Add(path);
                break;
            case System.Text.Json.Nodes.JsonObject obj:
                foreach (var (key, value) in obj) FindNulls(value, path + "." + key, nulls);
                break;
            case System.Text.Json.Nodes.JsonArray array:
                for (var i = 0; i < array.Count; i++) FindNulls(array[i], $"{path}[{i}]", nulls);
                break;
        }
    }

    public static string Write(EconomyDocument document) => JsonSerializer.Serialize(document, Options);
}
