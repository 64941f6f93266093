using FontStashSharp;

namespace Tapzolo.Engine.MonoGame.Text;

/// <summary>
/// The two weights text draws in, each a chain of fonts that fall back glyph by glyph. Glyphs are rasterised on
/// first use at the size they are drawn, so any string from the server draws without a declared character set.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private const int AtlasSize = 1024;

    private readonly Dictionary<string, MappedFontFile> _mapped = new(StringComparer.Ordinal);

    public FontLibrary(IReadOnlyList<FontSource> regular, IReadOnlyList<FontSource> bold)
    {
        if (regular.Count == 0) throw new InvalidOperationException("no font to draw text with: ship the Fonts folder beside the program or install a CJK font");
        Regular = Build(regular);
        RegularFiles = regular.Select(s => s.Path).ToArray();
        var sameChain = bold.Count == 0 || bold.Select(s => s.Path).SequenceEqual(RegularFiles);
        Bold = sameChain ? Regular : Build(bold);
        BoldFiles = sameChain ? RegularFiles : bold.Select(s => s.Path).ToArray();
    }

    /// <summary>Finds the fonts on this machine and beside the program.</summary>
    public static FontLibrary Discover(FontPreference preference)
    {
        var installed = FontFiles.Installed(FontFiles.SystemFolders);
        var regular = FontFiles.Load(FontFiles.Chain(false, preference, FontFiles.ShippedFolder, installed));
        var boldChain = FontFiles.Chain(true, preference, FontFiles.ShippedFolder, installed);
        var bold = boldChain.SequenceEqual(regular.Select(r => r.Path)) ? [] : FontFiles.Load(boldChain);
        return new FontLibrary(regular, bold);
    }

    public FontSystem Regular { get; }
    public FontSystem Bold { get; }
    public IReadOnlyList<string> RegularFiles { get; }
    public IReadOnlyList<string> BoldFiles { get; }

    public SpriteFontBase Get(float pixelSize, bool bold) => (bold ? Bold : Regular).GetFont(pixelSize);

    private FontSystem Build(IReadOnlyList<FontSource> chain)
    {
        var loader = new MappedFontLoader();
        var system = new FontSystem(new FontSystemSettings
        {
            TextureWidth = AtlasSize,
            TextureHeight = AtlasSize,
            PremultiplyAlpha = true,
            FontLoader = loader,
        });
        foreach (var source in chain)
        {
            // both weights may fall back to the same file (the Latin font): it is mapped once
            if (!_mapped.TryGetValue(source.Path, out var file))
            {
                file = new MappedFontFile(source.Path);
                _mapped.Add(source.Path, file);
            }
            loader.Add(system, new MappedFontSource(file, source.FaceOffset));
        }
        return system;
    }

    public void Dispose()
    {
        Regular.Dispose();
        if (!ReferenceEquals(Bold, Regular)) Bold.Dispose();
        foreach (var file in _mapped.Values) file.Dispose();
        _mapped.Clear();
    }
}
