using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Shell;

namespace Tapzolo.App.Autoplay;

/// <summary>A cube seen on the board: its colour (from its picture's name) and where it is.</summary>
public sealed record CubeOnScreen(ScreenTarget Target, string Colour, bool Tappable)
{
    public GameObject Object => Target.Object;
    public System.Numerics.Vector2 Centre => Target.Centre;
    public System.Numerics.Vector2 Size => Target.Size;
}

/// <summary>
/// One look at the screen: what a tap would reach, the cubes on the board, the level the HUD shows, the tutorial
/// tip, an ad in front of the game. Everything here is read from shown objects and texts; nothing is changed.
/// </summary>
public sealed partial class ScreenView
{
    private ScreenView(List<ScreenTarget> targets, List<CubeOnScreen> cubes, List<Label> labels, GameObject? ad)
    {
        Targets = targets;
        Cubes = cubes;
        Labels = labels;
        _ad = ad;
        Signature = SignatureOf(targets, cubes);
    }

    private readonly GameObject? _ad;

    public IReadOnlyList<ScreenTarget> Targets { get; }
    public IReadOnlyList<CubeOnScreen> Cubes { get; }
    public IReadOnlyList<Label> Labels { get; }

    /// <summary>Changes whenever what can be tapped changes: a group cleared, a panel opened or closed, an ad shown.</summary>
    public long Signature { get; }

    /// <summary>The highest "第N关" the screen shows (the HUD's level label and the level banner).</summary>
    public int? Level =>
        Labels.Select(l => LevelText().Match(l.text)).Where(m => m.Success)
            .Select(m => (int?)int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).Max();

    /// <summary>The tutorial tip's text while one shows.</summary>
    public string? Tip => Labels.FirstOrDefault(l => l.gameObject.name == "Txt_Tips" && l.transform.parent?.name == "obj_GuideTips")?.text;

    public bool AdShowing => _ad != null;

    /// <summary>The tutorial's dark layer is over the screen.</summary>
    public bool TutorialOverlay { get; private init; }

    /// <summary>A tutorial step shows: its dark layer, or its finger and tap area over a panel's button.</summary>
    public bool TutorialUp => TutorialOverlay || Find("obj_event") != null || Find("GuideTips") != null;

    /// <summary>The ad's close button when the ad may be closed without losing anything (an interstitial's "关闭").</summary>
    public ScreenTarget? AdClose =>
        _ad == null ? null : Targets.FirstOrDefault(t => t.Name == "Close" && IsUnder(t.Object, _ad) && TextOf(t.Object) == "关闭") is { Object: not null } close ? close : null;

    public static ScreenView Look()
    {
        var targets = new List<ScreenTarget>();
        var cubes = new List<CubeOnScreen>();
        var everything = ScreenTargets.Tappable();
        foreach (var t in everything)
        {
            // a button switched off (a wheel's while it spins) shows greyed and takes no press
            if (t.Object.GetComponent<Button>() is { interactable: false }) continue;
            if (t.InWorld && CubeColour(t.Object) is { } colour) cubes.Add(new CubeOnScreen(t, colour, true));
            else targets.Add(t);
        }
        AddCoveredCubes(cubes);
        return new ScreenView(targets, cubes, ScreenTargets.ShownLabels(), ShownAd())
        {
            TutorialOverlay = World.Current.FindObjectOfType<GuideMask>() is { isActiveAndEnabled: true },
        };
    }

    /// <summary>Something that takes a tap shows inside the object named <paramref name="panel"/> (a panel's root).</summary>
    public bool PanelShows(string panel) => Targets.Any(t => Ancestor(t.Object, panel) != null);

    /// <summary>
    /// A button named <paramref name="name"/> inside the panel named <paramref name="panel"/>; with a caption, one
    /// that reads it; with a row prefix, one inside an object whose name starts with it.
    /// </summary>
    public ScreenTarget? FindIn(string panel, string name, string? caption = null, string? rowPrefix = null) =>
        Targets.FirstOrDefault(t => t.Name == name && Ancestor(t.Object, panel) != null
            && (caption == null || TextOf(t.Object) == caption)
            && (rowPrefix == null || Ancestor(t.Object, rowPrefix, prefix: true) != null)) is { Object: not null } found ? found : null;

    /// <summary>An object of that name shows on screen (a badge, a red dot), whether or not it takes taps.</summary>
    public bool Shows(string name) => World.Current.Find(name) is { activeInHierarchy: true, IsDestroyed: false };

    /// <summary>An object of that name shows inside the panel named <paramref name="panel"/> (a ticked box's mark), whether or not it takes taps.</summary>
    public bool ShowsIn(string panel, string name) =>
        World.Current.Find(panel) is { activeInHierarchy: true } root
        && Descendant(root.transform, name) is { activeInHierarchy: true, IsDestroyed: false } shown
        && shown.GetComponent<Graphic>() is not { enabled: false };

    /// <summary>The text a label of that name shows inside the panel named <paramref name="panel"/>, or null.</summary>
    public string? TextIn(string panel, string name) =>
        Labels.FirstOrDefault(l => l.gameObject.name == name && Ancestor(l.gameObject, panel) != null)?.text;

    public ScreenTarget? Find(string name) => Targets.FirstOrDefault(t => t.Name == name) is { Object: not null } found ? found : null;

    /// <summary>A button whose caption reads <paramref name="text"/>.</summary>
    public ScreenTarget? FindByText(string text) => Targets.FirstOrDefault(t => TextOf(t.Object) == text) is { Object: not null } found ? found : null;

    /// <summary>Where the bot is, for a player to read: level, tutorial stage, open panels, tip and what could be tapped.</summary>
    public string Describe()
    {
        var panels = GameManger.Instance?.LoadPanelDit.Where(p => p.Value.activeInHierarchy).Select(p => p.Key.ToString()).ToList() ?? [];
        var stage = GuidePanel.Registered?.guideStage.ToString() ?? "none";
        var tappable = string.Join(", ", Targets.Select(t => t.Name).Distinct().Take(12));
        return $"level {Level?.ToString(CultureInfo.InvariantCulture) ?? "?"}, tutorial stage {stage}, "
            + $"open panels [{string.Join(", ", panels)}], tip \"{Tip ?? ""}\", ad {(AdShowing ? _ad!.name : "none")}, "
            + $"{Cubes.Count} cubes ({Cubes.Count(c => c.Tappable)} tappable), tappable [{tappable}]";
    }

    /// <summary>A cube's colour is in its name ("Cube_Red"); only a cube whose face is still shown counts (a cleared one turns into a star).</summary>
    private static string? CubeColour(GameObject obj)
    {
        if (!obj.name.StartsWith("Cube_", StringComparison.Ordinal)) return null;
        var face = obj.transform.Find("Face");
        return face is { gameObject.activeInHierarchy: true } && !face.gameObject.IsDestroyed ? obj.name["Cube_".Length..] : null;
    }

    /// <summary>Cubes under an overlay still show and still shape the groups; they are kept, marked as out of reach.</summary>
    private static void AddCoveredCubes(List<CubeOnScreen> cubes)
    {
        var reached = cubes.Select(c => c.Object).ToHashSet();
        foreach (var collider in World.Current.FindObjectsOfType<Engine.Input.Collider2D>())
        {
            var obj = collider.gameObject;
            if (reached.Contains(obj) || !collider.isActiveAndEnabled || CubeColour(obj) is not { } colour) continue;
            var centre = Engine.Input.PointerInput.Instance.WorldRaycaster.WorldToCanvas(collider.worldCentre);
            var size = cubes.Count > 0 ? cubes[0].Size : new System.Numerics.Vector2(50f);
            cubes.Add(new CubeOnScreen(new ScreenTarget(obj, centre, size, InWorld: true), colour, false));
        }
    }

    private static GameObject? ShownAd()
    {
        if (World.Current.Find(Game.Shell.Contracts.HostLayerNames.Layer) is not { activeInHierarchy: true } layer) return null;
        for (var i = 0; i < layer.transform.childCount; i++)
        {
            var child = layer.transform.GetChild(i).gameObject;
            if (child.activeInHierarchy && child.name.StartsWith(Game.Shell.Contracts.HostLayerNames.AdScreenPrefix, StringComparison.Ordinal)) return child;
        }
        return null;
    }

    private static string? TextOf(GameObject obj) => obj.GetComponentInChildren<Label>()?.text;

    private static GameObject? Ancestor(GameObject obj, string name, bool prefix = false)
    {
        for (var t = obj.transform; t != null; t = t.parent)
            if (prefix ? t.gameObject.name.StartsWith(name, StringComparison.Ordinal) : t.gameObject.name == name) return t.gameObject;
        return null;
    }

    private static GameObject? Descendant(Transform parent, string name)
    {
        for (var i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.gameObject.name == name) return child.gameObject;
            if (Descendant(child, name) is { } deeper) return deeper;
        }
        return null;
    }

    private static bool IsUnder(GameObject obj, GameObject ancestor)
    {
        for (var t = obj.transform; t != null; t = t.parent)
            if (t.gameObject == ancestor) return true;
        return false;
    }

    private static long SignatureOf(List<ScreenTarget> targets, List<CubeOnScreen> cubes)
    {
        var ids = targets.Select(t => RuntimeHelpers.GetHashCode(t.Object))
            .Concat(cubes.Select(c => RuntimeHelpers.GetHashCode(c.Object) * 31 + (c.Tappable ? 1 : 0)))
            .Order();
        var hash = new HashCode();
        foreach (var id in ids) hash.Add(id);
        return hash.ToHashCode();
    }

    [GeneratedRegex(@"^第(\d+)关$")]
    private static partial Regex LevelText();
}
