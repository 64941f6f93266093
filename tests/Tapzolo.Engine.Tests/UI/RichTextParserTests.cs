using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI.RichText;

namespace Tapzolo.Engine.Tests.UI;

public sealed class RichTextParserTests
{
    private static readonly Color Red = Color.FromHex("#F2322F");

    /// <summary>Spans written as "text|colour|size|bold", empty fields for the label's own style, trailing empty fields left off.</summary>
    private static string[] Describe(string markup) =>
        RichTextParser.Parse(markup).Select(s =>
            $"{s.Text}|{(s.Style.Color is { } c ? Hex(c) : "")}|{s.Style.Size?.ToString() ?? ""}|{(s.Style.Bold ? "b" : "")}".TrimEnd('|')).ToArray();

    private static string Hex(Color c) =>
        $"{(int)MathF.Round(c.r * 255):X2}{(int)MathF.Round(c.g * 255):X2}{(int)MathF.Round(c.b * 255):X2}" + (c.a < 1f ? $"{(int)MathF.Round(c.a * 255):X2}" : "");

    public static TheoryData<string, string[]> Cases => new()
    {
        // the forms the game's texts use
        { "再过<color=\"#F2322F\">1</color>关可<color=\"#F2322F\">提现</color>", ["再过", "1|F2322F", "关可", "提现|F2322F"] },
        { "点击红包，可以<color=red>领取</color>现金红包哦", ["点击红包，可以", "领取|FF0000", "现金红包哦"] },
        { "0.3<size= 14>元</size>", ["0.3", "元||14"] },
        { "<size=40>大</size><size=\"20\">小</size><size = 16 >中</size>", ["大||40", "小||20", "中||16"] },
        { "<color=#FF000080>半透明</color>", ["半透明|FF000080"] },
        { "<COLOR=\"#2C416E\">大写</Color>", ["大写|2C416E"] },
        { "<b>粗</b>细", ["粗|||b", "细"] },
        { "第一行\n<color=red>第二行</color>", ["第一行\n", "第二行|FF0000"] },
        // nesting restores the outer style when an inner tag closes
        { "<color=red>a<size=10>b<color=#00FF00>c</color>d</size>e</color>f", ["a|FF0000", "b|FF0000|10", "c|00FF00|10", "d|FF0000|10", "e|FF0000", "f"] },
        // closed out of order: each closing tag undoes its own opening tag
        { "<color=red><size=10>x</color>y</size>z", ["x|FF0000|10", "y||10", "z"] },
        // unclosed tags run to the end
        { "前<color=\"#819BB0\">进度", ["前", "进度|819BB0"] },
        // malformed or unknown tags show as written
        { "<color=\"#F2322F>坏", ["<color=\"#F2322F>坏"] },
        { "<color=#GG0000>x</color>", ["<color=#GG0000>x</color>"] },
        { "<color=>x", ["<color=>x"] },
        { "<size=big>x</size>", ["<size=big>x</size>"] },
        { "<size=-3>x", ["<size=-3>x"] },
        { "<i>x</i>", ["<i>x</i>"] },
        { "</color>x", ["</color>x"] },
        { "a < b <color=red>c</color>", ["a < b ", "c|FF0000"] },
        { "<color=red", ["<color=red"] },
        { "<>", ["<>"] },
        { "", [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Markup_becomes_styled_spans(string markup, string[] expected) =>
        Assert.Equal(expected, Describe(markup));

    [Fact]
    public void Stripping_leaves_what_a_reader_sees() =>
        Assert.Equal("再过1关可提现<i>", RichTextParser.StripTags("再过<color=\"#F2322F\">1</color>关可<color=red>提现</color><i>"));
}
