using Tapzolo.Engine;
using Tapzolo.Engine.Json;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Backend.Records;
using Tapzolo.Game.Board;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Records;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Backend;

/// <summary>
/// The game scene's copy of the player's server-side progress, and every backend operation of the game.
/// The backend is the only authority: nothing here computes a balance or a stage (only the score is raised
/// locally before it is reported), and every reward flow ends with the refresh chain, so the HUD's numbers
/// are at most one chain behind the server. Nothing of this state is stored on the device.
/// </summary>
/// <remarks>
/// Answers are handed to the panels registered with the panel manager and to the HUD, tutorial and host
/// through <see cref="BackendLinks"/>; whatever is missing receives nothing. An answer without an expected
/// member stops its handling where the member is read (the transport logs which one); what was done before
/// that point stays done. Where the player cannot go on without the answer, the break-off panel opens.
/// </remarks>
public sealed partial class PlayerManger : Component, IBoardPlayer, IHudData
{
    /// <summary>The one player state of the game scene; null while there is none.</summary>
    public static PlayerManger? Instance { get; private set; }

    /// <summary>Player level.</summary>
    public int Lv { get; set; }

    /// <summary>The stage the player is on.</summary>
    public int Stage_num { get; set; }

    /// <summary>The player's score; raised locally by each clear until the next refresh brings the server's value.</summary>
    public int Current_source { get; set; }

    /// <summary>The stage's score target.</summary>
    public int Target_source { get; set; }

    /// <summary>Cash balance, yuan.</summary>
    public double Reward { get; set; }

    /// <summary>Gold ingots held.</summary>
    public int Gloden { get; set; }

    /// <summary>Stages left until a withdrawal is possible.</summary>
    public int NextLevel { get; set; }

    /// <summary>The stage that completes the current lottery cycle.</summary>
    public int NextStage { get; set; }

    /// <summary>The stage of an undrawn lottery chance, else <see cref="NextStage"/>; below <see cref="Stage_num"/> a lottery is pending.</summary>
    public int NextStage_num { get; set; }

    /// <summary>The withdrawal hint shown on the HUD.</summary>
    public string NextDraw_Tips { get; set; } = "";

    /// <summary>Score threshold of the collection draw; no answer fills it, so it stays 0.</summary>
    public int LotteryScore { get; set; }

    /// <summary>Set while the first refresh after login runs; its end starts the game.</summary>
    public bool bIsGetData;

    /// <summary>Set while a refresh that follows a rewarded-ad reward runs.</summary>
    public bool bAdResond;

    /// <summary>The daily box's <c>if_first</c>; non-zero skips the daily-box tutorial step.</summary>
    public int bIsBoxClick;

    /// <summary>Tier id of the newcomer withdrawal once the player qualifies for it.</summary>
    public int nGuideDrawId;

    /// <summary>Amount of that tier, yuan.</summary>
    public float nDrawMoneny;

    private static SdkLocalCacal Cache => SdkLocalCacal.Instance;

    /// <summary>Raised when the numbers the HUD shows have changed: after a refresh step and a clear's score.</summary>
    public event Action? Changed;

    private void AnnounceChange() => Changed?.Invoke();

    /// <summary>The parts the player state drives, handed over by the game screen before the player state starts.</summary>
    public PlayerPorts Ports { get; set; } = new();

    protected override void OnCreate()
    {
        Instance = this;
        if (Ports.BottomBar is { } bar) bar.DayRedVideoWatched += GetDayRedInfo;
        Init();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
        if (Ports.BottomBar is { } bar) bar.DayRedVideoWatched -= GetDayRedInfo;
        Changed = null;
    }

    /// <summary>A new general request body with the user id and product id; every other member unset.</summary>
    public Affirm GetPlayerInfo()
    {
        var productId = BackendLinks.Identity?.product_id;
        return new Affirm { uid = Cache.GetSdkData().id, product_id = productId, productId = productId };
    }

    /// <param name="flowWaits">The player can go no further until this answer is handled (the first refresh
    /// behind the loading cover, the level end): an answer that cannot be read opens the break-off panel.</param>
    /// <param name="refused">What a refusal of the server leads to; without it the refusal's tip is all.</param>
    private void Post(string path, object body, Action<JsonTree>? then, bool flowWaits = false, Action? refused = null) =>
        StartRoutine(ReadJsondata.SendWebRequest(path, JsonWriter.Serialize(body), then, flowWaits: flowWaits, refused: refused));

    /// <inheritdoc cref="Post"/>
    private void Get(string path, Action<JsonTree>? then, bool flowWaits = false, Action? refused = null) =>
        StartRoutine(ReadJsondata.GetData(path, then, flowWaits: flowWaits, refused: refused));

    /// <summary>The opened panel that takes this kind of answer, or null (then the answer goes nowhere).</summary>
    private static T? Panel<T>() where T : class => PanelManager.Current?.FindPanel<T>();

    private static void OpenPanel(LoadPanelType type) => PanelManager.Current?.LoadPanel(type, false);

    /// <summary>A part of a mapped answer the step cannot do without; its absence ends the handling like a missing member.</summary>
    private static T Need<T>(T? value, string path) where T : class =>
        value ?? throw new JsonShapeException(path, "missing");

    private static TouristLoginJsonData StoredOpenid() => Cache.GetAnyData<TouristLoginJsonData>(ADHandler.OpenidData);

    private static AdData StoredAdData() => Cache.GetAnyData<AdData>(ADHandler.ADTAB);
}
