namespace Tapzolo.Engine.Rendering;

/// <summary>An integer pixel rectangle, top-left origin.</summary>
public readonly record struct RectI(int X, int Y, int Width, int Height);
