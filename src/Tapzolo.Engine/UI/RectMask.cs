namespace Tapzolo.Engine.UI;

/// <summary>Clips the drawing and the pointer hits of its subtree to its own rectangle (scroll lists use it).</summary>
public sealed class RectMask : Component
{
    internal override bool WantsUpdate => false;
}
