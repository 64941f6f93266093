/*
 * Builds a HUD without the rest of the game for the HUD tests, with a headless host for time and
 * taps and a plain object for the player state. The fixture clears the static state, prepares the
 * art, sets the data, builds the HUD and runs one frame; disposing it clears the static state
 * again. HudParts gathers the bars that the HUD creates.
 */
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Backend.Records;
using Tapzolo.Game.Scenes;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Art;
using Tapzolo.Game.Shell.Timing;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Tests.Hud;

/// <summary>The HUD alone, fed by a hand-set player state, driven headlessly at 60 frames a second.</summary>
public sealed class HudFixture : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly FakeHudData Data = new();
    public readonly HudParts Parts;

    public HudFixture()
    {
        Reset();
        GameArt.Prepare();
        UITool.Data = Data;
        Parts = HudParts.Build();
        Host.Frame();
    }

    public UITool Hud => Parts.Hud;

    /// <summary>
    /// Makes one row per tuple, with its position as the id, and a single user. (1, 50, 2) becomes
    /// id 0, type 1, count 50, interval 2. With just one user the random choice has no effect on
    /// the name, which the tests read as "王***明".
    /// </summary>
    public static BulletRoot Barrage(params (int type, int count, int interval)[] configs) => new()
    {
        data = new BulletData
        {
            biubiu_configs = configs.Select((c, i) => new Biubiu_configsItem { id = i, barrage_type = c.type, barrage_count = c.count, barrage_interval = c.interval }).ToList(),
            user_configs = [new User_configsItem { img = "avatar_1", name_first = "王", name_last = "明" }],
        },
    };

    /// <summary>
    /// These are process-wide, so anything left here would leak from one test into the next. It
    /// runs at both ends because a test that does not use the fixture may have left something
    /// behind.
    /// </summary>
    private static void Reset()
    {
        World.Reset();
        SingletonTemplates.DestroyAll();
        BackendLinks.Reset();
        UITool.Data = null;
        PanelManager.Current = null;
        Scheduler.StopAllRoutine();
    }

    public void Dispose() => Reset();
}

public sealed class FakeHudData : IHudData
{
    public int Stage_num { get; set; } = 1;
    public int Current_source { get; set; }
    public int Target_source { get; set; }
    public double Reward { get; set; }
    public int Gloden { get; set; }
    public int NextStage { get; set; } = 10;
    public int NextStage_num { get; set; } = 10;
    public string NextDraw_Tips { get; set; } = "";

    public event Action? Changed;

    /// <summary>
    /// Setting a property raises nothing. Tests either call this or have the HUD read the values
    /// through UpdateData.
    /// </summary>
    public void Announce() => Changed?.Invoke();
}

/// <summary>The HUD and the bar components it builds with itself, as the HUD tests reach them.</summary>
public sealed record HudParts(UITool Hud, TopTool Top, BottomTool Bottom, TopBullet FadingLine)
{
    /// <summary>
    /// UITool.Data should be set before this call, as the fixture does. The bars exist once Create
    /// returns.
    /// </summary>
    public static HudParts Build()
    {
        var hud = UITool.Create();
        return new HudParts(hud, hud.TopBar!, hud.BottomBar!, hud.FadingLine!);
    }
}
