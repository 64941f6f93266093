/*
 * Walks the styled spans one character at a time and sorts each into a newline, a run of spaces or
 * a word. The open piece and the glue flag outlive a span, so a word whose style changes halfway
 * stays one piece. Spans without text yield no pieces.
 */
using Tapzolo.Engine.UI.RichText;

namespace Tapzolo.Engine.UI.Text;

/// <summary>Cuts styled spans into the pieces a line may break between.</summary>
internal static class TextPieces
{
    public static List<TextPiece> Split(IReadOnlyList<TextSpan> spans)
    {
        var pieces = new List<TextPiece>();
        TextPiece? current = null;
        var glueNext = false;
        foreach (var span in spans)
        {
            var text = span.Text;
            for (var i = 0; i < text.Length; i++)
            {
                // Skipped before any state changes, so "\r\n" gives one Newline piece.
                if (text[i] == '\r') continue;
                var length = char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
                var unit = text.Substring(i, length);
                // The loop adds one itself, so a surrogate pair moves on by two.
                i += length - 1;

                if (CharClass.IsNewline(unit))
                {
                    // With no open piece, whatever follows starts afresh, and each newline gets
                    // its own piece.
                    current = null;
                    pieces.Add(new TextPiece(PieceKind.Newline));
                    glueNext = false;
                    continue;
                }
                if (CharClass.IsSpace(unit))
                {
                    if (current is not { Kind: PieceKind.Space })
                    {
                        current = new TextPiece(PieceKind.Space);
                        pieces.Add(current);
                    }
                    current.Append(unit, span.Style);
                    glueNext = false;
                    continue;
                }

                var alone = CharClass.BreaksAlone(unit);
                // Only an open word can be extended: "ab" joins by its letters, while a unit that
                // breaks alone joins only if it may not start a line or the previous unit may not
                // end one.
                var join = current is { Kind: PieceKind.Word }
                    && ((!alone && current.EndsInWordCharacter) || CharClass.IsNoLineStart(unit) || glueNext);
                if (!join)
                {
                    current = new TextPiece(PieceKind.Word);
                    pieces.Add(current);
                }
                current!.Append(unit, span.Style);
                current.EndsInWordCharacter = !alone;
                glueNext = CharClass.IsNoLineEnd(unit);
            }
        }
        return pieces;
    }
}
