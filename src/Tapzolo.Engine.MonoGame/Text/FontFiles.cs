namespace Tapzolo.Engine.MonoGame.Text;

/// <summary>Which fonts the window may use first: an installed CJK font, or only the fonts shipped with the game.</summary>
public enum FontPreference
{
    System,
    Shipped,
}

/// <summary>A font file chosen for drawing and where its face starts in it (not 0 only inside a collection).</summary>
public sealed record FontSource(string Path, long FaceOffset);

/// <summary>
/// Finds the fonts text draws with, in fallback order: an installed CJK font when there is one (it covers every
/// character a server string may hold), then the shipped simplified-Chinese subset (so Chinese draws on a machine
/// without CJK fonts), then a Latin font for symbols neither has.
/// </summary>
public static class FontFiles
{
    private const string SimplifiedChineseFamily = "Noto Sans CJK SC";

    // the first file found of each list wins; the pan-CJK files cover everything the shipped subset does
    private static readonly string[] FullRegular = ["NotoSansCJK-Regular.ttc", "NotoSansCJKsc-Regular.otf", "NotoSansSC-Regular.otf", "NotoSansSC-Regular.ttf"];
    private static readonly string[] PartialRegular = ["wqy-microhei.ttc", "wqy-zenhei.ttc", "DroidSansFallbackFull.ttf", "DroidSansFallback.ttf"];
    private static readonly string[] FullBold = ["NotoSansCJK-Bold.ttc", "NotoSansCJKsc-Bold.otf", "NotoSansSC-Bold.otf", "NotoSansSC-Bold.ttf"];

    public const string ShippedRegular = "NotoSansSC-Regular.subset.otf";
    public const string ShippedBold = "NotoSansSC-Bold.subset.otf";
    private const string LatinRegular = "DejaVuSans.ttf";
    private const string LatinBold = "DejaVuSans-Bold.ttf";

    /// <summary>The folder the shipped fonts are copied to beside the program.</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "Fonts");

    public static IReadOnlyList<string> SystemFolders
    {
        get
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return ["/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(home, ".local/share/fonts"), Path.Combine(home, ".fonts")];
        }
    }

    /// <summary>The fallback chain for one weight; bold falls back to the regular chain when no bold CJK font exists.</summary>
    public static IReadOnlyList<string> Chain(bool bold, FontPreference preference, string shippedFolder, IReadOnlyDictionary<string, string> installed)
    {
        var chain = new List<string>();
        var full = preference == FontPreference.System ? First(installed, bold ? FullBold : FullRegular) : null;
        if (full != null) chain.Add(full);
        else
        {
            var shipped = Path.Combine(shippedFolder, bold ? ShippedBold : ShippedRegular);
            if (File.Exists(shipped)) chain.Add(shipped);
            var partial = preference == FontPreference.System && !bold ? First(installed, PartialRegular) : null;
            if (partial != null) chain.Insert(0, partial);
        }
        if (chain.Count == 0 && bold) return Chain(false, preference, shippedFolder, installed);
        var latin = First(installed, bold ? [LatinBold, LatinRegular] : [LatinRegular]);
        if (latin != null) chain.Add(latin);
        return chain;
    }

    /// <summary>Picks the face of each of the chain's files; a collection gives its simplified-Chinese face.</summary>
    public static IReadOnlyList<FontSource> Load(IReadOnlyList<string> chain)
    {
        var sources = new List<FontSource>(chain.Count);
        foreach (var path in chain)
            sources.Add(new FontSource(path, FontCollectionFace.FaceOffset(path, name => name == SimplifiedChineseFamily)));
        return sources;
    }

    /// <summary>Every font file under the given folders by file name (the first one found of a name).</summary>
    public static IReadOnlyDictionary<string, string> Installed(IEnumerable<string> folders)
    {
        var found = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 6 };
        foreach (var folder in folders)
        {
            if (!Directory.Exists(folder)) continue;
            foreach (var file in Directory.EnumerateFiles(folder, "*.*", options))
            {
                var ext = Path.GetExtension(file);
                if (ext.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || ext.Equals(".otf", StringComparison.OrdinalIgnoreCase) || ext.Equals(".ttc", StringComparison.OrdinalIgnoreCase))
                    found.TryAdd(Path.GetFileName(file), file);
            }
        }
        return found;
    }

    private static string? First(IReadOnlyDictionary<string, string> installed, string[] names)
    {
        foreach (var n in names)
            if (installed.TryGetValue(n, out var path)) return path;
        return null;
    }
}
