namespace Tapzolo.Engine.UI.Text;

/// <summary>What a label does with text that does not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>Draw it anyway, past the rectangle's edges.</summary>
    Overflow,
    /// <summary>Drop the lines that would end below the rectangle (the first line always shows).</summary>
    Truncate,
    /// <summary>Make the text smaller, down to the label's minimum size, until it fits; past that it overflows.</summary>
    Shrink,
}
