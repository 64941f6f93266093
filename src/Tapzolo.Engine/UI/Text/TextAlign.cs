namespace Tapzolo.Engine.UI.Text;

/// <summary>Where the text block sits in a label's rectangle, and how each line sits within the block's width.</summary>
public enum TextAlign
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}
