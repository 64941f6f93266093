using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Tweens;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Board;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Shell;

/// <summary>
/// The panel manager of the game scene: one instance of each panel kind, made from the panel table the
/// first time it is asked for and then only shown and hidden; the board is locked while a panel is open.
/// It also watches the app leaving and coming back, and re-syncs the day at local midnight.
/// </summary>
public sealed class GameManger : Component, IPanelManager, IApplicationPauseHandler
{
    public const float ScaleInSeconds = 0.2f;

    /// <summary>The HUD canvas goes above the open panel's mask so the reward flight lands on visible labels.</summary>
    public const int HudOrderWhileOpen = 100;

    public static GameManger? Instance { get; private set; }

    public GameObject? obj_Norml;
    public GameObject? obj_TwoPanel;
    public GameObject? obj_Top;
    public GameObject? obj_Mask;

    /// <summary>The panel table; every kind has an entry, those without a template open nothing.</summary>
    public LoadPanelTemplate[] LoadTemplates = PanelTemplates.Table();

    /// <summary>The canvas that holds the HUD; the HUD's own canvas when left unset.</summary>
    public Canvas? HudCanvas;

    public ICostomsRedMove? redMove;

    /// <summary>When the app last went to the background; the zero date until it has.</summary>
    public DateTime CloseTime;

    private readonly Dictionary<LoadPanelType, GameObject> _panels = new();
    private readonly List<LoadPanelType> _creationOrder = new();

    /// <summary>Panels created so far, in the order of creation.</summary>
    public IReadOnlyDictionary<LoadPanelType, GameObject> LoadPanelDit => _panels;

    protected override void OnCreate()
    {
        Instance = this;
        PanelManager.Current = this;
        ScheduleMidnightRefresh();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
        if (PanelManager.Current == this) PanelManager.Current = null;
    }

    public void LoadPanel(LoadPanelType type, bool bIsTop)
    {
        // a kind whose panel is not built yet does nothing at all, so the board never locks behind a missing panel
        if (!CanOpen(type)) return;
        var entry = Entry(type);

        if (type != LoadPanelType.LotteryPanel) obj_Mask?.SetActive(true);
        SetBoardClick(false);

        if (_panels.TryGetValue(type, out var panel))
        {
            panel.SetActive(true);
        }
        else
        {
            panel = entry!.template!();
            var parent = bIsTop ? obj_Top : entry.bTowPanel ? obj_TwoPanel : obj_Norml;
            panel.transform.SetParent(parent?.transform ?? transform, worldPositionStays: false);
            panel.transform.localPosition = Vector3.Zero;
            panel.transform.localEulerAngles = Vector3.Zero;
            if (panel.transform is RectTransform rt) rt.anchoredPosition = Vector2.Zero;
            panel.SetActive(true);
            _panels[type] = panel;
            _creationOrder.Add(type);
        }

        if (entry is { bIsNotAni: false })
        {
            panel.transform.localScale = Vector3.Zero;
            panel.transform.ScaleTo(1f, ScaleInSeconds).SetLink(panel);
        }
        PutPanelData(type);
        SetHudOrder(HudOrderWhileOpen);
    }

    public void ClosePanel(LoadPanelType type)
    {
        if (_panels.TryGetValue(type, out var panel)) panel.SetActive(false);

        if (type == LoadPanelType.CustomsRedPanel)
        {
            var red = redMove;
            if (red is Component c) c.gameObject.SetActive(true);
            if (red != null) red.bFirstMove = true;
            (red as IFloatingRedPacket)?.InitPos();
            HideHudMask();
        }
        else if (type == LoadPanelType.Player)
        {
            FindPanel<IPlayerPanelSave>()?.SaveData();
        }

        // the lottery opens over the withdrawal panel too; closing it there must leave that panel's lock and mask
        var lotteryOverWithdraw = type == LoadPanelType.LotteryPanel && IsOpen(LoadPanelType.WithDraw);
        foreach (var entry in LoadTemplates)
        {
            if (entry.type == type && !entry.bIsSub)
            {
                if (lotteryOverWithdraw) continue;
                SetHudOrder(0);
                obj_Mask?.SetActive(false);
                if (type != LoadPanelType.RedPacket) SetBoardClick(true);
            }
            else if (type == LoadPanelType.LotteryPanel && !lotteryOverWithdraw)
            {
                SetHudOrder(0);
                SetBoardClick(true);
                HideHudMask();
            }
        }
        // a sub panel opened with nothing under it (a payout's WeChat binding, say) must not leave the board locked behind it
        if (Entry(type) is { bIsSub: true } && CheckIsCubeClick())
        {
            SetHudOrder(0);
            obj_Mask?.SetActive(false);
            SetBoardClick(true);
        }
        LoadInsAd(type);
    }

    public void ExitAllPanel()
    {
        foreach (var type in _creationOrder.ToArray()) ClosePanel(type);
    }

    public bool CheckIsCubeClick()
    {
        foreach (var entry in LoadTemplates)
            if (IsOpen(entry.type)) return false;
        return true;
    }

    public bool CanOpen(LoadPanelType type) => _panels.ContainsKey(type) || Entry(type)?.template != null;

    public bool IsOpen(LoadPanelType type) => _panels.TryGetValue(type, out var panel) && panel.activeSelf;

    public T? FindPanel<T>() where T : class
    {
        foreach (var type in _creationOrder)
        {
            if (_panels[type].GetComponentInChildren<T>(includeInactive: true) is { } found) return found;
        }
        return null;
    }

    public static void PutPanelData(LoadPanelType type)
    {
        if (PanelShownEvents.For(type) is { } name) TaAPIHelper.Track(name, PanelShownEvents.Property, 1);
    }

    /// <summary>Every so many closings of the gold-withdrawal result an interstitial follows.</summary>
    public static void LoadInsAd(LoadPanelType loadPanelType)
    {
        if (loadPanelType != LoadPanelType.GoldWithDrawSur) return;
        var data = AdData.Read();
        if (data.GoldSurCount < data.GoldSurPlayCount)
        {
            data.GoldSurCount++;
        }
        else if (data.GoldSurPlayCount > 0)
        {
            data.GoldSurCount = 1;
            LoadAD.LoadGromoreAd("Interstitial_golden_redeem_panel", data.GoldWithDrawReturn, AdTypeCode.Interstitial, bIsAutoShow: true);
        }
        data.Save();
    }

    public void OnApplicationPause(bool paused)
    {
        // an ad's own screen sends these events; it is not the player leaving
        if (LoadAD.bIsShow) return;
        if (paused)
        {
            CloseTime = LocalClock.Now();
            return;
        }
        if (AbsenceRule.ShowsSplash(LocalClock.Now() - CloseTime))
            LoadAD.LoadGromoreAd("Splash", AdData.Read().AppOpen, AdTypeCode.Splash, bIsAutoShow: true);
    }

    private void ScheduleMidnightRefresh()
    {
        if (MidnightRule.SecondsToMidnight(LocalClock.Now()) is not { } seconds) return;
        Timing.Timer.createTimer("Timer").startTiming(seconds, () => PlayerManger.Instance?.InitTimeData(),
            isIgnoreTimeScale_: true, isRepeate_: false, isDestory_: true);
    }

    private LoadPanelTemplate? Entry(LoadPanelType type)
    {
        foreach (var entry in LoadTemplates)
            if (entry.type == type) return entry;
        return null;
    }

    private static void SetBoardClick(bool value)
    {
        if (CubeManger.Instance is not { } board) return;
        if (value) board.Reopen();
        else board.bIsClick = false;
    }

    private static void HideHudMask() => UITool.Instance?.Mask?.SetActive(false);

    private void SetHudOrder(int order)
    {
        var canvas = HudCanvas ?? UITool.Instance?.GetComponent<Canvas>();
        if (canvas != null) canvas.sortingOrder = order;
    }
}
