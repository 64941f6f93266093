using System.Collections;
using Tapzolo.Engine;
using Tapzolo.Engine.Application;
using Tapzolo.Engine.Logging;
using Tapzolo.Engine.Resources;
using Tapzolo.Engine.Routines;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell;

namespace Tapzolo.Game.Boot;

/// <summary>
/// The boot manager: it lives for the whole run, keeps the loading screen and the boot's break-off panel,
/// starts the boot steps (run by the <see cref="BootRunner"/> beside the loading panel), loads the remote
/// configuration for them and watches the network until the game screen takes over.
/// </summary>
public sealed partial class LoadMgr : SingletonMono<LoadMgr>
{
    public const string LoadScenePath = "Prefabs/LoadScene";
    public const string BreakOffPanelPath = "Prefabs/BreakOffPanel";
    public const float WatchSeconds = 2f;

    public string? TxtAst;
    public GameObject? LoadScene;
    public LoadPanel? loadPanel;
    /// <summary>The next boot run starts from the first step (the game screen lost the network).</summary>
    public bool bIsRestStep;
    public Action? callback;
    public GameObject? panel;
    public bool bRefresh;

    private Routine? _watch;
    private int _runs;

    /// <summary>
    /// The boot run in progress is the app's launch, not a restart from the break-off panel: only a launch
    /// counts towards the boot splash and may show it.
    /// </summary>
    public bool IsLaunchRun => _runs <= 1;

    public override void Init()
    {
        Listen(true);
        _runs++;
        SdkMain.CreateInstance();
        // release builds stay silent; a developer can still switch the log on from outside
        if (AppInfo.IsDevelopmentBuild) Log.Enabled = true;
        TxtAst = ResourceLibrary.Shared.LoadText(AdConfigTable.Path);
        if (LoadScene == null)
        {
            LoadScene = ResourceLibrary.Shared.Load<GameObject>(LoadScenePath)
                        ?? throw new InvalidOperationException("the loading screen template " + LoadScenePath + " is not registered");
            LoadScene.transform.SetParent(transform, worldPositionStays: false);
        }
        SetLoadPanel(true);
        loadPanel = LoadScene.GetComponentInChildren<LoadPanel>(includeInactive: true);
        loadPanel?.Init(bIsRestStep);
        StopRoutine(_watch);
        _watch = StartRoutine(Refresh());
    }

    public void LoadAllConfig(Action callback)
    {
        this.callback = callback;
        StartRoutine(RemoteTables.FetchCloudConfig(rows =>
        {
            var data = AdData.Read();
            foreach (var row in rows)
                if (row != null) AdCloudPositions.Apply(data, row.cloud_position, row.cloud_interval);
            data.Save();
            this.callback?.Invoke();
        }, () => ShowBreakOffPanel(ELoginFailStatus.Other)));
    }

    private IEnumerator Refresh()
    {
        bRefresh = true;
        while (bRefresh)
        {
            yield return Wait.RealSeconds(WatchSeconds);
            if (bRefresh && AppInfo.InternetReachability == InternetReachability.NotReachable)
                ShowBreakOffPanel(ELoginFailStatus.Other);
        }
    }

    public void ShowBreakOffPanel(ELoginFailStatus eLoginFailStatus) => ShowBreakOffPanel(BreakOffTexts.For(eLoginFailStatus));

    /// <summary>The break-off panel with a cause of its own, for a failure the status table has no text for.</summary>
    public void ShowBreakOffPanel(string cause)
    {
        bIsRestStep = false;
        if (panel == null)
        {
            panel = ResourceLibrary.Shared.Load<GameObject>(BreakOffPanelPath)
                    ?? throw new InvalidOperationException("the break-off panel template " + BreakOffPanelPath + " is not registered");
            var parent = loadPanel != null ? loadPanel.transform : LoadScene?.transform ?? transform;
            panel.transform.SetParent(parent, worldPositionStays: false);
            panel.transform.localScale = System.Numerics.Vector3.One;
        }
        panel.GetComponent<BreakOffPanel>()?.InitTips(cause);
        bRefresh = false;
        panel.SetActive(true);
    }

    public void CloseBreakOffPanel()
    {
        if (panel == null) return;
        bRefresh = true;
        panel.SetActive(false);
    }

    public void StopRefresh() => bRefresh = false;

    private bool _listening;

    /// <summary>The game screen tells the boot when it is up and when it lost the network.</summary>
    private void Listen(bool on)
    {
        if (on == _listening) return;
        _listening = on;
        if (on)
        {
            UIMgr.GameScreenOpened += StopRefresh;
            UIMgr.NetworkLost += RestartFromTheStart;
        }
        else
        {
            UIMgr.GameScreenOpened -= StopRefresh;
            UIMgr.NetworkLost -= RestartFromTheStart;
        }
    }

    private void RestartFromTheStart() => bIsRestStep = true;

    public override void UnInit() => Listen(false);

    protected override void OnDestroyed()
    {
        Listen(false);
        base.OnDestroyed();
    }

    public void SetLoadPanel(bool Stage) => LoadScene?.SetActive(Stage);

    /// <summary>The boot's break-off panel is showing.</summary>
    public bool IsBreakOffShown => panel is { activeInHierarchy: true };
}
