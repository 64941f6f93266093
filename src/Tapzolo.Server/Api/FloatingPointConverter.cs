using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tapzolo.Server.Api;

/// <summary>
/// The client rejects a whole number where it reads a floating member, so every double goes out
/// with a fraction or an exponent: 1 is written 1.0, 0.3 stays 0.3.
/// </summary>
public sealed class FloatingPointConverter : JsonConverter<double>
{
    public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.GetDouble();

    public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) =>
        writer.WriteRawValue(Format(value), skipInputValidation: true);

    public static string Format(double value)
    {
        if (!double.IsFinite(value))
            throw new InvalidOperationException("A non-finite amount cannot be sent to the client.");
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        return text.Contains('.') || text.Contains('E') ? text : text + ".0";
    }
}
