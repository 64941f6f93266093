using System.Numerics;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI.RichText;
using Tapzolo.Engine.UI.Text;

namespace Tapzolo.Engine.Tests.UI;

public sealed class TextLayoutTests
{
    /// <summary>Every character 10 px per 10 px of size, lines 12 px per 10 px: widths are easy to count.</summary>
    private sealed class MonoMeasurer : ITextMeasurer
    {
        public Vector2 Measure(string text, float size, bool bold)
        {
            return new Vector2(new System.Globalization.StringInfo(text).LengthInTextElements * size, LineHeight(size));
        }
        public float LineHeight(float size) => size * 1.2f;
    }

    private static readonly MonoMeasurer Mono = new();

    private static LaidOutText Lay(string markup, TextLayoutSettings settings, ITextMeasurer? measurer = null) =>
        TextLayout.Layout(RichTextParser.Parse(markup), settings, measurer ?? Mono);

    /// <summary>The text of each line that has any, runs of a line joined.</summary>
    private static string[] LinesByTop(LaidOutText layout, float lineHeight) =>
        layout.Runs.GroupBy(r => (int)MathF.Round(r.Y / lineHeight)).OrderBy(g => g.Key).Select(g => string.Concat(g.Select(r => r.Text))).ToArray();

    public static TheoryData<string, float, string[]> Wrapping => new()
    {
        // 10 px characters: a 60 px line holds six
        { "点击同色方块消除,全部消除闯关成功！", 60, ["点击同色方块", "消除,全部消", "除闯关成功！"] },
        // closing punctuation never starts a line: it takes the last character along
        { "一二三四五六，七", 60, ["一二三四五", "六，七"] },
        // Latin words stay whole and the space at the break disappears
        { "tap the same colour", 60, ["tap", "the", "same", "colour"] },
        { "ab cd ef", 50, ["ab cd", "ef"] },
        // a word longer than the line breaks between letters
        { "abcdefghij", 40, ["abcd", "efgh", "ij"] },
        // digits stay with each other, but a break may come before an ideograph
        { "再过12345关", 60, ["再过", "12345关"] },
        // explicit line breaks always break, empty lines included
        { "a\n\nb", 100, ["a", "", "b"] },
        // markup inside a word keeps the word whole
        { "xx ab<color=red>cd</color>", 40, ["xx", "abcd"] },
    };

    [Theory]
    [MemberData(nameof(Wrapping))]
    public void Lines_break_where_the_rules_allow(string markup, float width, string[] expected)
    {
        var layout = Lay(markup, new TextLayoutSettings(10, width, 500));
        Assert.Equal(expected.Length, layout.LineCount);
        Assert.Equal(expected.Where(l => l.Length > 0).ToArray(), LinesByTop(layout, 12));
        Assert.All(layout.Runs, r => Assert.True(r.X + r.Width <= width + 0.01f, $"'{r.Text}' overflows"));
    }

    [Fact]
    public void A_chinese_line_wraps_per_character_with_the_default_measurer()
    {
        var text = "宝箱已开启，快来领取吧！";
        var size = 30f;
        var oneChar = TextLayout.Measurer.Measure("宝", size, false).X;
        var width = oneChar * 5.5f;
        var layout = TextLayout.Layout(RichTextParser.Parse(text), new TextLayoutSettings(size, width, 1000), TextLayout.Measurer);

        var lines = LinesByTop(layout, TextLayout.Measurer.LineHeight(size));
        Assert.Equal(["宝箱已开", "启，快来领", "取吧！"], lines);
        Assert.All(layout.Runs, r => Assert.True(r.X + r.Width <= width + 0.01f));
    }

    public static TheoryData<TextAlign, float, float> Alignments => new()
    {
        // a 30 × 12 line in a 100 × 50 box
        { TextAlign.TopLeft, 0, 0 },
        { TextAlign.Top, 35, 0 },
        { TextAlign.TopRight, 70, 0 },
        { TextAlign.Left, 0, 19 },
        { TextAlign.Center, 35, 19 },
        { TextAlign.Right, 70, 19 },
        { TextAlign.BottomLeft, 0, 38 },
        { TextAlign.Bottom, 35, 38 },
        { TextAlign.BottomRight, 70, 38 },
    };

    [Theory]
    [MemberData(nameof(Alignments))]
    public void The_block_sits_where_the_alignment_says(TextAlign align, float x, float y)
    {
        var run = Assert.Single(Lay("abc", new TextLayoutSettings(10, 100, 50, Align: align)).Runs);
        Assert.Equal(x, run.X, 3);
        Assert.Equal(y, run.Y, 3);
    }

    [Fact]
    public void Each_line_is_aligned_on_its_own_and_trailing_spaces_take_no_room()
    {
        var layout = Lay("ab   \nabcd", new TextLayoutSettings(10, 100, 100, Align: TextAlign.Right));
        Assert.Equal([80f, 60f], layout.Runs.Select(r => r.X));
    }

    [Fact]
    public void Mixed_sizes_share_the_line_bottom()
    {
        var layout = Lay("a<size=20>B</size>", new TextLayoutSettings(10, 200, 100));
        Assert.Equal(24f, layout.Height, 3);
        Assert.Equal([12f, 0f], layout.Runs.Select(r => r.Y));
        Assert.Equal([0f, 10f], layout.Runs.Select(r => r.X));
    }

    public static TheoryData<string, TextOverflow, bool, float, int> Overflows => new()
    {
        // markup, mode, wrap, expected base size, expected lines
        { "一二三四五六七八九十", TextOverflow.Overflow, true, 10, 4 },
        { "一二三四五六七八九十", TextOverflow.Truncate, true, 10, 2 },
        // shrink: the largest whole size at which it fits the 30 × 30 box: 7 px gives 4 per line, 3 lines, 25.2 px
        { "一二三四五六七八九十", TextOverflow.Shrink, true, 7, 3 },
        // shrink without wrapping fits the width: 30 / 10 characters
        { "一二三四五六七八九十", TextOverflow.Shrink, false, 3, 1 },
        // shrink never goes below the minimum
        { "一二三四五六七八九十一二三四五六七八九十一二三四五六七八九十", TextOverflow.Shrink, false, 2, 1 },
        // what fits keeps its size
        { "一二", TextOverflow.Shrink, true, 10, 1 },
    };

    [Theory]
    [MemberData(nameof(Overflows))]
    public void Text_that_does_not_fit_overflows_truncates_or_shrinks(string markup, TextOverflow mode, bool wrap, float size, int lines)
    {
        var layout = Lay(markup, new TextLayoutSettings(10, 30, 30, Wrap: wrap, Overflow: mode, MinFontSize: 2));
        Assert.Equal(size, layout.FontSize);
        Assert.Equal(lines, layout.LineCount);
        Assert.All(layout.Runs, r => Assert.Equal(size, r.Size));
    }

    [Fact]
    public void Shrinking_scales_marked_up_sizes_too()
    {
        var layout = Lay("ab<size=20>c</size>", new TextLayoutSettings(10, 20, 100, Wrap: false, Overflow: TextOverflow.Shrink, MinFontSize: 1));
        Assert.Equal(5f, layout.FontSize);
        Assert.Equal([5f, 10f], layout.Runs.Select(r => r.Size));
    }

    [Fact]
    public void Line_spacing_stretches_the_advance_but_not_the_last_line()
    {
        var layout = Lay("a\nb\nc", new TextLayoutSettings(10, 100, 100, LineSpacing: 1.5f));
        Assert.Equal([0f, 18f, 36f], layout.Runs.Select(r => r.Y));
        Assert.Equal(48f, layout.Height, 3);
    }
}
