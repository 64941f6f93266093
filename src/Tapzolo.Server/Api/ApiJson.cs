using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tapzolo.Server.Api;

/// <summary>The one set of JSON rules for everything the server reads or writes on the wire.</summary>
public static class ApiJson
{
    public static readonly JsonSerializerOptions Options = Create();

    private static JsonSerializerOptions Create()
    {
        var options = new JsonSerializerOptions(JsonSerializerDefaults.General)
        {
            // Member names on the wire are exactly the C# names (the protocol's own spellings).
            PropertyNamingPolicy = null,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            ReadCommentHandling = JsonCommentHandling.Disallow,
            AllowTrailingCommas = false,
        };
        options.Converters.Add(new FloatingPointConverter());
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
