using System.Text;

namespace Tapzolo.Engine.Json;

/// <summary>Writes a JSON string literal that is pure printable ASCII, so a body means the same to a server
/// whatever encoding it assumes: Chinese names travel as <c>\u</c> escapes, never as raw UTF-8 bytes.</summary>
internal static class AsciiJsonString
{
    public static void Append(StringBuilder output, string text)
    {
        output.Append('"');
        foreach (var c in text)
        {
            switch (c)
            {
                case '"': output.Append("\\\""); break;
                case '\\': output.Append("\\\\"); break;
                case '\n': output.Append("\\n"); break;
                case '\r': output.Append("\\r"); break;
                case '\t': output.Append("\\t"); break;
                case '\f': output.Append("\\f"); break;
                case '\b': output.Append("\\b"); break;
                default:
                    if (c < ' ' || c > '~')
                        output.Append("\\u").Append(((int)c).ToString("x4"));
                    else
                        output.Append(c);
                    break;
            }
        }
        output.Append('"');
    }
}
