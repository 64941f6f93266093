/*
 * Checks the estimated text size: one em per wide character, 0.55 em per other, and a height of
 * 1.3 em, even for empty text.
 */
using System.Numerics;
using Tapzolo.Engine.Rendering;

namespace Tapzolo.Engine.Tests.Rendering;

public sealed class EstimatingTextMeasurerTests
{
    /// <summary>
    /// The mixed row adds up as 2 × 20 + 2 × 11 = 62.
    /// </summary>
    [Theory]
    [InlineData("点击消除", 20f, 80f)]
    [InlineData("ab 1", 20f, 44f)]
    [InlineData("第12关", 20f, 62f)]
    [InlineData("，！（￥）", 10f, 50f)]
    [InlineData("", 20f, 0f)]
    public void Ideographs_and_full_width_forms_take_an_em_and_the_rest_a_little_over_half(string text, float size, float width)
    {
        var measured = EstimatingTextMeasurer.Instance.Measure(text, size, bold: false);
        Assert.Equal(new Vector2(width, 1.3f * size), measured, new ToleranceComparer(1e-3f));
    }

    /// <summary>
    /// Equality within a tolerance allows no finer hash, so all vectors share one.
    /// </summary>
    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;
        public int GetHashCode(Vector2 v) => 0;
    }
}
