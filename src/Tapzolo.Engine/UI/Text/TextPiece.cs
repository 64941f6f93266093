using Tapzolo.Engine.UI.RichText;

namespace Tapzolo.Engine.UI.Text;

internal enum PieceKind { Word, Space, Newline }

/// <summary>
/// The smallest piece a line may not be broken inside: a word of letters and digits, one ideograph with the
/// punctuation bound to it, a run of spaces, or a line break. A word may change style in the middle.
/// </summary>
internal sealed class TextPiece
{
    public TextPiece(PieceKind kind) => Kind = kind;

    public PieceKind Kind { get; }
    public List<TextSpan> Parts { get; } = new(1);

    /// <summary>The characters (surrogate pairs kept whole) with their styles, for breaking a word too long for any line.</summary>
    public List<TextSpan> Units { get; } = new();

    public bool EndsInWordCharacter;

    public void Append(string unit, SpanStyle style)
    {
        Units.Add(new TextSpan(unit, style));
        if (Parts.Count > 0 && Parts[^1].Style == style) Parts[^1] = Parts[^1] with { Text = Parts[^1].Text + unit };
        else Parts.Add(new TextSpan(unit, style));
    }
}
