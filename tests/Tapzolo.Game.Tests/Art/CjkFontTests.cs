/*
 * Opens the font files straight from the source tree and asks SkiaSharp for the glyph of each
 * wanted character. The wanted set joins a character list, the Chinese characters found in the C#
 * sources, a few fixed signs and the GB2312 table. The tests therefore need the repository on disk
 * around the test binaries, which FindRepositoryRoot looks for by climbing the folders.
 */
using System.Text;
using SkiaSharp;

namespace Tapzolo.Game.Tests.Art;

/// <summary>The shipped Chinese fonts must draw every character the game can show, with no system font to fall back on.</summary>
public class CjkFontTests
{
    /// <summary>
    /// Must stay above FontFolder: static fields are set in textual order, and FontFolder is built
    /// from this one.
    /// </summary>
    private static readonly string RepositoryRoot = FindRepositoryRoot();
    private static readonly string FontFolder = Path.Combine(RepositoryRoot, "src", "Tapzolo.Engine.MonoGame", "Fonts");

    public static TheoryData<string> FontFiles() => new() { "NotoSansSC-Regular.subset.otf", "NotoSansSC-Bold.subset.otf" };

    [Theory]
    [MemberData(nameof(FontFiles))]
    public void FontIsOnePlainOpenTypeFaceOfTheRightFamily(string file)
    {
        var path = Path.Combine(FontFolder, file);
        var head = new byte[4];
        using (var stream = File.OpenRead(path)) stream.ReadExactly(head);
        // "OTTO" marks a single OpenType face with CFF outlines; a font collection would begin
        // with "ttcf".
        Assert.Equal("OTTO", Encoding.ASCII.GetString(head));

        using var typeface = SKTypeface.FromFile(path);
        Assert.NotNull(typeface);
        Assert.Equal("Noto Sans CJK SC", typeface.FamilyName);
        Assert.True(File.Exists(Path.Combine(FontFolder, "OFL.txt")), "the licence ships with the font");
    }

    [Theory]
    [MemberData(nameof(FontFiles))]
    public void FontHasAGlyphForEveryCharacterTheGameShows(string file)
    {
        using var typeface = SKTypeface.FromFile(Path.Combine(FontFolder, file));
        var wanted = new SortedSet<int>();
        // Runes keep a surrogate pair together as one code point, which is what the glyph lookup
        // takes.
        foreach (var rune in File.ReadAllText(Path.Combine(RepositoryRoot, "tools", "fonts", "game-chars.txt")).EnumerateRunes())
        {
            if (!Rune.IsWhiteSpace(rune)) wanted.Add(rune.Value);
        }
        foreach (var source in Directory.EnumerateFiles(Path.Combine(RepositoryRoot, "src"), "*.cs", SearchOption.AllDirectories))
        {
            // Skips build output, which is not written by hand.
            if (source.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            // Scans the whole text, so Chinese in a comment needs a glyph just as a string does.
            foreach (var rune in File.ReadAllText(source).EnumerateRunes())
            {
                if (IsChinese(rune.Value)) wanted.Add(rune.Value);
            }
        }
        foreach (var c in "0123456789元￥…：，。！？（）%+-/") wanted.Add(c);
        foreach (var c in Gb2312()) wanted.Add(c);

        // Glyph 0 is the font's "not defined" box, so it means the character is missing.
        var missing = wanted.Where(c => typeface.GetGlyph(c) == 0).Select(char.ConvertFromUtf32).ToList();
        Assert.True(missing.Count == 0, $"no glyph for: {string.Concat(missing.Take(80))} ({missing.Count}); rerun tools/fonts/make-cjk-subset.sh");
    }

    /// <summary>
    /// Covers the common ideographs, CJK punctuation and the full-width forms.
    /// </summary>
    private static bool IsChinese(int c) => c is >= 0x4E00 and <= 0x9FFF or >= 0x3000 and <= 0x303F or >= 0xFF01 and <= 0xFF5E;

    private static IEnumerable<int> Gb2312()
    {
        // .NET knows gb2312 only after this registration. The exception fallbacks make an
        // unassigned pair throw instead of decoding to a replacement character that would then be
        // wanted.
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        var gb = Encoding.GetEncoding("gb2312", EncoderFallback.ExceptionFallback, DecoderFallback.ExceptionFallback);
        // Walks 87 lead bytes by 94 trail bytes, 8178 pairs; B0 A1, for example, decodes to 啊.
        for (var lead = 0xA1; lead <= 0xF7; lead++)
        for (var trail = 0xA1; trail <= 0xFE; trail++)
        {
            string text;
            try
            {
                text = gb.GetString([(byte)lead, (byte)trail]);
            }
            catch (DecoderFallbackException)
            {
                continue; // unassigned in the table
            }
            var c = char.ConvertToUtf32(text, 0);
            if (c is < 0xE000 or > 0xF8FF) yield return c; // the code page maps user-defined rows to private use

        }
    }

    private static string FindRepositoryRoot()
    {
        // Parent is null at the drive root, which ends the climb and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "tools", "fonts", "make-cjk-subset.sh"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("the repository root (with tools/fonts) was not found above " + AppContext.BaseDirectory);
    }
}
