using Tapzolo.Engine;
using Tapzolo.Engine.Logging;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Sdk;

namespace Tapzolo.Game.Diagnostics;

/// <summary>
/// Runs every SDK operation once, in a fixed order and strictly one after another, against the installed host,
/// and shows each one's outcome on its line. An operation that never answers holds the rest of the run.
/// </summary>
public sealed partial class FunctionTest : Component
{
    public OziRToggleEx? init3rd, init, touristLogin, authenti, antiAddi, help, about, cancel, splash, reward, insertAd, feedAd, withdrawal, wxLogin;
    public Button? btnStart;

    /// <summary>How long the feed check keeps its feed up.</summary>
    public float feedSeconds = FeedAdTask.ShownSeconds;

    protected override void OnCreate()
    {
        Load();
        SdkMain.CreateInstance();
        btnStart?.onClick.AddListener(StartTest);
    }

    protected override void OnUpdate()
    {
        OnceTaskQueue.Instance.Dispatch();
        // one run at a time: a second press would queue a second run behind the first
        if (btnStart != null) btnStart.interactable = IsIdle;
    }

    private static bool IsIdle => OnceTaskQueue.Instance is { currentTask: null, PendingCount: 0 };

    public void StartTest()
    {
        if (!IsIdle) return;
        Log.Info(" FunctionTest ");
        foreach (var line in Lines) line?.SetIsOn(false);
        foreach (var line in Lines) line?.SetUnTest();
        var placements = DiagnosticPlacements.Build();
        var queue = OnceTaskQueue.Instance;
        queue.PushTask(new Init3rdTask(init3rd!, placements));
        queue.PushTask(new TouristLoginTask(touristLogin!));
        queue.PushTask(new InitSdkTask(init!));
        queue.PushTask(new AuthentiTask(authenti!));
        queue.PushTask(new AboutTask(about!));
        queue.PushTask(new HelpTask(help!));
        queue.PushTask(new SplashAdTask(splash!, placements.GetAdParamByIndex(DiagnosticPlacements.Splash)));
        queue.PushTask(new RewardAdTask(reward!, placements.GetAdParamByIndex(DiagnosticPlacements.Reward)));
        queue.PushTask(new InsertAdTask(insertAd!, placements.GetAdParamByIndex(DiagnosticPlacements.Interstitial)));
        queue.PushTask(new FeedAdTask(feedAd!, placements.GetAdParamByIndex(DiagnosticPlacements.Feed)) { Seconds = feedSeconds });
        queue.PushTask(new WxLoginTask(wxLogin!));
        queue.PushTask(new WithdrawalTask(withdrawal!));
        queue.PushTask(new CancelAccountTask(cancel!));
    }

    private OziRToggleEx?[] Lines => [init3rd, init, touristLogin, authenti, antiAddi, help, about, cancel, splash, reward, insertAd, feedAd, withdrawal, wxLogin];
}
