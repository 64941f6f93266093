using System.Globalization;
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Backend.Records;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Rewards;

/// <summary>
/// The level-reward list: the player's level and the pot in the header with its payout button, and one row per
/// milestone not yet claimed. Every opening asks the backend for the list again; a claim's answer refreshes it
/// and flies red bags into the pot.
/// </summary>
public sealed partial class LevelRewadPanel : Component, ILevelRewadPanelInbox
{
    /// <summary>Yuan the pot must reach before it is paid out.</summary>
    public int Balance;

    /// <summary>The payout's withdraw_id.</summary>
    public int id;

    /// <summary>Yuan in the pot.</summary>
    public int reward { get; private set; }

    /// <summary>Row slots, made as the lists need them and reused; a claimed milestone takes none.</summary>
    public readonly List<LevelRewadItem> LevelRewadItem = [];

    public Label? Txt_Level { get; private set; }
    public Label? Txt_Balance { get; private set; }
    public Label? Txt_DrawTips { get; private set; }
    public Button? btn_Draw { get; private set; }
    public Button? btn_Exit { get; private set; }
    public RectTransform? Content { get; private set; }

    /// <summary>A list has arrived since the panel was made; before that the payout button has nothing to go by.</summary>
    private bool _loaded;

    private static ILevelRewadPlayer Player => LevelRewadLinks.Player;

    protected override void OnCreate()
    {
        Load();
        btn_Draw?.onClick.AddListener(DrawOnClick);
        btn_Exit?.onClick.AddListener(Exit);
        RedBagPps = obj_RedBag.Select(b => b.transform.localPosition).ToArray();
    }

    protected override void OnEnable()
    {
        _payoutRunning = false;
        Player.GetLevelData();
    }

    /// <summary>The backend's list: the header, then the rows; an answer without its data changes nothing.</summary>
    public void InitData(LevelRewadData root)
    {
        if (root.data is not { } data) return;
        UpdatePanel(root);
        _loaded = true;

        var slot = 0;
        foreach (var milestone in data.list ?? [])
        {
            if (slot == LevelRewadItem.Count) LevelRewadItem.Add(Rewards.LevelRewadItem.Create(Content!));
            var row = LevelRewadItem[slot];
            row.gameObject.SetActive(true);
            row.Init(milestone.status, milestone.money_counts, milestone.reward_stage, milestone.reward_level, data.stage_num, milestone.level_task_id, milestone.is_unlock);
            // a claimed milestone hands its slot to the next one, so the open rows stay together
            if (milestone.status == Rewards.LevelRewadItem.Claimed) row.gameObject.SetActive(false);
            else slot++;
        }
        // slots an earlier, longer list filled would otherwise go on showing its milestones
        for (var i = slot; i < LevelRewadItem.Count; i++) LevelRewadItem[i].gameObject.SetActive(false);
        if (Content != null) Content.sizeDelta = Content.sizeDelta with { Y = Rewards.LevelRewadItem.RowHeight * slot };
    }

    /// <summary>The header: the player's level, the pot and the payout's limit.</summary>
    public void ClaimSent(int id)
    {
        foreach (var row in LevelRewadItem)
            if (row.id == id && row.btn_GetRewad != null) row.btn_GetRewad.interactable = false;
    }

    public void UpdatePanel(LevelRewadData root)
    {
        if (root.data is not { } data) return;
        SetText(Txt_Level, "当前等级：" + Number(Player.Lv) + "级");
        SetText(Txt_Balance, "￥" + Number(data.reward));
        SetText(Txt_DrawTips, "满" + Number(data.withdraw_limit) + "元直接全部提现至微信");
        Balance = data.withdraw_limit;
        id = data.withdraw_id;
        reward = data.reward;
    }

    /// <summary>The close button: the level-reward packet closes with the list, and the interstitial shows at its cadence; the button's own close behaviour closes the list.</summary>
    public void Exit()
    {
        PanelManager.Current?.ClosePanel(LoadPanelType.LevelRedPanel);
        LevelRewadAds.InterstitialOnClose();
    }

    private static void Toast(string text) => UITool.Instance?.flyText(Vector3.Zero, null, text, false);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static void SetText(Label? label, string text)
    {
        if (label != null) label.text = text;
    }
}
