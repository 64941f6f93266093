using System.Numerics;
using Tapzolo.Engine.Rendering;

namespace Tapzolo.Engine.Tests.Rendering;

/// <summary>A widget stand-in that draws one quad of a texture named after its object and remembers its context.</summary>
internal sealed class Probe : Component, IDrawable
{
    private Texture? _texture;

    public DrawContext? Last { get; private set; }

    public void Collect(DrawList list, in DrawContext context)
    {
        Last = context;
        _texture ??= new Texture(name, 1, 1, new byte[4]);
        list.AddQuad(_texture, new RectI(0, 0, 1, 1), context.ToCanvas, Color.white, context.Layer, context.HierarchyOrder, context.Clip);
    }
}
