using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Json;
using Tapzolo.Engine.Tweens;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Art;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Backend.Records;
using Tapzolo.Game.Rewards;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Activities;

/// <summary>
/// The collection wheel: eight prizes spun for with collection score (after a video when the backend asks for
/// one) or with a free draw after a video. The backend picks the prize; the wheel only spins down onto the
/// sector it named, then the prize dialog shows it and the chip rows and the HUD reload from the backend.
/// While the wheel turns the panel cannot be closed and no other draw starts.
/// </summary>
public sealed partial class GatherPanel : Component
{
    public const string NotEnoughScoreText = "积分不足~";
    public const string NoDrawsLeftText = "次数不足~";
    public const string UnreadDrawText = "抽奖结果未能读取,已为你刷新";

    public CollectionChipData? data;
    public GatherCatalogue catalogue = new(null);

    public int nTime;
    public int score_interval;
    public int interval_id;
    public int source;
    public int star_score;

    public int count;
    public int reward_type;
    public double reward;
    public string reward_name = "";

    public float nAngle;
    public float RotateSpeed;
    public bool bIsClick;
    public bool bIsExit = true;
    public bool bIsFree;

    public readonly List<GatherItem> GatherItems = [];
    public List<int> GatherCount = [];

    /// <summary>A draw was sent and its answer has not come: a second tap would spend a second draw.</summary>
    private bool _drawPending;

    /// <summary>Counts openings, so a video or an answer of an earlier opening does nothing in a later one.</summary>
    private int _opening;

    private static IGatherPlayer Player => GatherLinks.Player;

    protected override void OnCreate()
    {
        Load();
        btn_Click?.onClick.AddListener(ScoreDraw);
        btn_ScoreClick?.onClick.AddListener(ScoreDraw);
        btn_ScoreNotClick?.onClick.AddListener(ScoreDraw);
        btn_AdClick?.onClick.AddListener(FreeDraw);
        btn_AdNotClick?.onClick.AddListener(FreeDraw);
        btn_Exit?.onClick.AddListener(Exit);
    }

    protected override void OnEnable()
    {
        _opening++;
        _drawPending = false;
        rewadPanel?.gameObject.SetActive(false);
        GuidePanel.Registered?.StopAni();
        if (GuidePanel.Stage == GuideStage.Step4) GuideToTheWheel();
        var opening = _opening;
        Player.GetConfigInfo(answer =>
        {
            data = JsonMapper.Map<CollectionChipData>(answer.Data());
            catalogue = new GatherCatalogue(data);
            if (opening == _opening) RequestState();
        }, RemoteTables.CollectionChip);
    }

    /// <summary>The tutorial frames the wheel, then points at its centre button, whose tap is the score draw.</summary>
    private void GuideToTheWheel()
    {
        if (scroll != null) scroll.vertical = false;
        var guide = GuidePanel.Instance;
        guide.PlayAni(RollPanel?.gameObject, GuideType.Rect,
            () => guide.SetTipsEvent(btn_Click?.gameObject, GuideTipPos, ScoreDraw), bRaycast: false, bPlayAni: false);
    }

    public static readonly Vector2 GuideTipPos = new(50f, 80f);

    private void RequestState() => Player.GetGatherData(answer => Init(JsonMapper.Map<GatherData>(answer.Data())));

    /// <summary>Fills the panel from the collection state: numbers, the two draw looks, the wheel's icons and the chip rows.</summary>
    public void Init(GatherData state)
    {
        SetText(Txt_Score, state.star_score.ToString());
        SetText(Txt_ScoreClose, state.source.ToString());
        var draws = "(" + state.draw_times + "/" + state.free_counts + ")";
        SetText(Txt_Count, draws);
        SetText(Txt_CountClose, draws);
        nTime = state.draw_times;
        interval_id = state.interval_id;
        score_interval = state.score_interval;
        source = state.source;
        star_score = state.star_score;

        obj_Ad_Click?.SetActive(state.draw_times > 0);
        obj_AdNot_Click?.SetActive(state.draw_times <= 0);
        obj_Score_Click?.SetActive(HasScoreForDraw);
        obj_ScoreNot_Click?.SetActive(!HasScoreForDraw);

        FillWheel(state.list ?? []);
        FillRows(state.collect_list ?? [], state.start_day + "-" + state.end_day);
    }

    /// <summary>The backend takes a score draw while the score covers its price, so the look and the refusal follow that same rule.</summary>
    private bool HasScoreForDraw => source >= star_score;

    private void FillWheel(List<GatherItemData> prizes)
    {
        for (var i = 0; i < images.Count; i++)
        {
            var prize = i < prizes.Count ? prizes[i] : null;
            var id = prize is null ? -1 : (int)prize.reward_id;
            IconImage.Show(images[i], catalogue.IconFor(id), IconSide);
            if (i < sectorLabels.Count) SetText(sectorLabels[i], prize?.reward_string ?? "");
            if (prize is { collection_sign: 1 } && catalogue.Chip(id) is { } chip)
            {
                IconImage.Show(img_Icon, catalogue.IconFor(id), FeaturedIconSide);
                SetText(Txt_Tips, "抽" + chip.collection_counts + "个碎片赢" + chip.collection_name);
            }
        }
    }

    private void FillRows(List<collect_list> chips, string period)
    {
        GatherCount = new List<int>(chips.Count);
        for (var j = 0; j < chips.Count; j++)
        {
            if (j >= GatherItems.Count) GatherItems.Add(GatherItem.Create(obj_Item!.transform, j));
            var chip = chips[j];
            GatherItems[j].gameObject.SetActive(true);
            GatherItems[j].Init(chip.collect_name ?? "", period, catalogue.IconFor(chip.id), chip.count, chip.limit_count);
            GatherCount.Add(chip.count);
        }
        // a shorter list than last time leaves the extra rows hidden rather than showing stale chips
        for (var j = chips.Count; j < GatherItems.Count; j++) GatherItems[j].gameObject.SetActive(false);
        LayOutRows(chips.Count);
    }

    /// <summary>The score draw: refused without the score, after a video when the backend asks for one, else at once.</summary>
    public void ScoreDraw()
    {
        GuidePanel.Registered?.StopAni();
        if (scroll != null) scroll.vertical = true;
        if (!bIsExit || _drawPending) return;
        if (!HasScoreForDraw)
        {
            Fly(NotEnoughScoreText);
            TrackScoreDraw(effective: 1);
            return;
        }
        if (score_interval == 1)
        {
            var opening = _opening;
            GatherAds.ScoreVideo(() =>
            {
                if (IsOpen(opening)) StartScoreDraw();
            });
            return;
        }
        StartScoreDraw();
    }

    private void StartScoreDraw()
    {
        TrackScoreDraw(effective: 0);
        bIsFree = false;
        SendDraw(0);
    }

    /// <summary>The free draw: refused with none left, otherwise only after the video's reward is verified.</summary>
    public void FreeDraw()
    {
        if (!bIsExit || _drawPending) return;
        if (nTime <= 0)
        {
            TrackFreeDraw(effective: 0);
            Fly(NoDrawsLeftText);
            return;
        }
        var opening = _opening;
        GatherAds.FreeVideo(() =>
        {
            if (!IsOpen(opening)) return;
            TrackFreeDraw(effective: 1);
            bIsFree = true;
            SendDraw(1);
        });
    }

    private void SendDraw(int type)
    {
        _drawPending = true;
        var opening = _opening;
        Player.GatherLottery(type, answer => DrawAnswered(opening, answer), () =>
        {
            // the HUD shows the server's reason; the panel stays idle so the player can try again or close it
            if (opening == _opening) _drawPending = false;
        });
    }

    private void DrawAnswered(int opening, JsonTree answer)
    {
        if (opening != _opening) return;
        _drawPending = false;
        GatherDraw drawn;
        try
        {
            drawn = GatherDraw.Read(answer);
        }
        catch (JsonShapeException)
        {
            // the server may have drawn and paid all the same: the panel shows what it now holds, and the
            // request layer logs which member the answer lacked
            Fly(UnreadDrawText);
            ReloadFromBackend();
            throw;
        }
        TaAPIHelper.Track(bIsFree ? "collection_free_reward" : "collection_score_reward", new Dictionary<string, object>
        {
            ["interval_id"] = interval_id,
            ["reward_name"] = drawn.reward_name,
            ["reward_counts"] = drawn.count,
            ["collection_counts"] = HeldInRow(0),
            ["recharge_counts"] = HeldInRow(1),
        });
        var ad = AdData.Read();
        ad.GatherLotteryCount += 1;
        ad.Save();
        StartButton(drawn.reward_id, drawn.reward_type, drawn.reward, drawn.reward_name, drawn.count);
    }

    /// <summary>Chips held in row <paramref name="row"/>; a catalogue with fewer rows reports 0.</summary>
    private int HeldInRow(int row) => row < GatherCount.Count ? GatherCount[row] : 0;

    /// <summary>Starts the spin towards sector <paramref name="rollID"/> with the drawn prize kept for the dialog.</summary>
    public void StartButton(int rollID, int reward_type, double reward, string reward_name, int count)
    {
        if (RollPanel != null) RollPanel.localEulerAngles = Vector3.Zero;
        RotateSpeed = GatherWheel.StartSpeed;
        bIsClick = true;
        bIsExit = false;
        SetButtonsOn(false);
        this.reward_type = reward_type;
        this.reward = reward;
        this.reward_name = reward_name;
        this.count = count;
        nAngle = GatherWheel.TargetAngle(rollID);
    }

    protected override void OnUpdate()
    {
        if (!bIsClick || RollPanel == null) return;
        // the spin is an animation: with reduced motion it slows to its settle sooner, and the settle still ends on the drawn sector
        var dt = Motion.deltaTime;
        RotateSpeed -= GatherWheel.Slowdown * dt;
        RollPanel.localRotationZ -= dt * RotateSpeed;
        if (RotateSpeed > GatherWheel.SettleSpeed) return;
        bIsClick = false;
        // the settle turns to an absolute angle, so the wheel ends on the drawn sector whatever the frames were
        RollPanel.RotateTo(new Vector3(0f, 0f, nAngle - 360f), GatherWheel.SettleSeconds, RotateMode.FullTurns)
            .SetLink(this)
            .OnComplete(() =>
            {
                RotateSpeed = 0f;
                ShowPrize();
            });
    }

    /// <summary>The wheel stopped: the prize dialog, the panel idle again, and the chips and balances reloaded.</summary>
    private void ShowPrize()
    {
        if (rewadPanel != null)
        {
            rewadPanel.gameObject.SetActive(true);
            var icon = catalogue.IconFor(reward_type);
            rewadPanel.Init(reward_type, reward, icon == null ? null : GameArt.Sprite(icon), reward_name, count, catalogue.ChipsNeeded(reward_type));
        }
        bIsExit = true;
        SetButtonsOn(true);
        ReloadFromBackend();
    }

    /// <summary>The chips and the balances come from the backend again, never from a draw's answer.</summary>
    private void ReloadFromBackend()
    {
        RequestState();
        Player.RefreshBalances();
    }

    /// <summary>While the wheel spins its draws and its close take no press, and show it greyed.</summary>
    private void SetButtonsOn(bool on)
    {
        foreach (var button in (Button?[])[btn_Click, btn_ScoreClick, btn_AdClick, btn_Exit])
            if (button != null) button.interactable = on;
    }

    /// <summary>The close button: only while the wheel rests; then the interstitial at its cadence.</summary>
    public void Exit()
    {
        if (!bIsExit) return;
        _opening++;
        PanelManager.Current?.ClosePanel(LoadPanelType.GatherPanel);
        GatherAds.InterstitialOnClose();
    }

    private bool IsOpen(int opening) => !IsDestroyed && opening == _opening && gameObject.activeInHierarchy;

    private void TrackScoreDraw(int effective) =>
        TaAPIHelper.Track("collection_score_draw", new Dictionary<string, object>
        {
            ["is_effective"] = effective,
            ["star_score"] = Player.Current_source,
        });

    private void TrackFreeDraw(int effective) =>
        TaAPIHelper.Track("collection_free_draw", new Dictionary<string, object>
        {
            ["is_effective"] = effective,
            ["free_times"] = nTime,
        });

    private static void Fly(string text) => UITool.Instance?.flyText(Vector3.Zero, HudStyle.WarningRed, text, false);

    private static void SetText(Label? label, string text)
    {
        if (label != null) label.text = text;
    }
}
