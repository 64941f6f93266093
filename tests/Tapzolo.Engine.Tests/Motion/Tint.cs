using Tapzolo.Engine.Rendering;

namespace Tapzolo.Engine.Tests.Motion;

/// <summary>A stand-in for anything with a colour (sprites, images, labels).</summary>
internal sealed class Tint : Component, IColorTarget
{
    public Color color { get; set; } = Color.white;
}
