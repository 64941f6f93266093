using System.Numerics;
using Tapzolo.Engine.Rendering;

namespace Tapzolo.Engine.Tests.Rendering;

public sealed class DrawListSortTests
{
    [Theory]
    [InlineData(3, 50, 400)]          // the common frame: a world layer and a couple of canvases
    [InlineData(20, 5, 300)]          // more layers than the packed sort ranks: the comparison sort takes over
    [InlineData(2, 1 << 26, 200)]     // orders beyond the packed field
    public void Commands_come_out_by_layer_then_order_then_insertion(int layers, int orderRange, int count)
    {
        var random = new Random(42);
        var list = new DrawList();
        var texture = new Texture("t", 1, 1, new byte[4]);
        var added = new List<(int layer, int order, int seq)>();
        for (var i = 0; i < count; i++)
        {
            var layer = random.Next(layers) * 1_000_000 - 5;
            var order = random.Next(-orderRange, orderRange);
            list.AddQuad(texture, new RectI(0, 0, 1, 1), Matrix3x2.CreateTranslation(i, 0), Color.white, layer, order);
            added.Add((layer, order, i));
        }
        var expected = added.OrderBy(a => a.layer).ThenBy(a => a.order).ThenBy(a => a.seq).Select(a => (float)a.seq);
        Assert.Equal(expected, list.Commands.Select(c => c.Transform.M31));
    }
}
