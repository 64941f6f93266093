using Tapzolo.Engine.Rendering;

namespace Tapzolo.Engine.UI.Text;

/// <summary>
/// A run of text on one line in one style, placed relative to the rectangle's top-left corner (pixels, y down).
/// Color is the markup's colour, or null for the label's own.
/// </summary>
public readonly record struct LaidOutRun(string Text, float Size, bool Bold, Color? Color, float X, float Y, float Width);
