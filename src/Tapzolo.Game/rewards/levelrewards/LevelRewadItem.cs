using System.Globalization;
using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.RedPackets;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Rewards;

/// <summary>
/// One milestone row of the level-reward list: the level to reach, the reward, the progress towards it and
/// its button — go and play while it is ahead, claim it through the level-reward packet once reached, or
/// nothing once claimed.
/// </summary>
public sealed partial class LevelRewadItem : Component
{
    public const int Ahead = 0, Claimable = 1, Claimed = 2;

    public const string ReachedTip = "目标达成可以领取";

    /// <summary>The milestone's status: <see cref="Ahead"/>, <see cref="Claimable"/> or <see cref="Claimed"/>.</summary>
    public int stage;
    public int id;
    public int is_unlock;
    public int Rewad;

    public Image? img_Icon { get; private set; }
    public Button? btn_GetRewad { get; private set; }
    public Slider? slider { get; private set; }
    public Label? Txt_Rewad { get; private set; }
    public Label? Txt_Tips { get; private set; }
    public Label? Txt_Level { get; private set; }
    public Label? Txt_btn { get; private set; }
    public Label? Txt_Silder { get; private set; }
    public Label? Txt_Moneny { get; private set; }
    public GameObject? obj_Tips { get; private set; }
    public Image? img_bg { get; private set; }

    protected override void OnCreate()
    {
        Load();
        btn_GetRewad?.onClick.AddListener(RewadStageOnClick);
    }

    /// <param name="stage">The milestone's status.</param>
    /// <param name="Rewad">Its reward in yuan.</param>
    /// <param name="Stage_num">Levels to pass for it.</param>
    /// <param name="Level">The player level the row names.</param>
    /// <param name="PlayerStage_num">Levels the player has passed.</param>
    public void Init(int stage, float Rewad, int Stage_num, int Level, int PlayerStage_num, int Taskid, int is_unlock)
    {
        this.stage = stage;
        this.Rewad = (int)Rewad;
        if (img_Icon != null) UITool.Instance?.UpdateWechatImage("LevelRewad" + Stage_num, img_Icon);
        if (btn_GetRewad != null) btn_GetRewad.interactable = true;

        var amount = Rewad.ToString(CultureInfo.InvariantCulture) + "元";
        SetText(Txt_Rewad, amount);
        SetText(Txt_Moneny, amount);
        SetText(Txt_Tips, "再过" + Number(Stage_num - PlayerStage_num) + "关可领取奖励");
        SetText(Txt_Level, "Lv: " + Number(Level));

        SetText(Txt_Silder, Number(PlayerStage_num) + "/" + Number(Stage_num));
        // a milestone of no levels at all is reached from the start
        var ratio = Stage_num > 0 ? (float)PlayerStage_num / Stage_num : 1f;
        if (ratio >= 1f)
        {
            SetText(Txt_Silder, Number(Stage_num) + "/" + Number(Stage_num));
            SetText(Txt_Tips, ReachedTip);
            ratio = 1f;
        }
        if (slider != null) slider.value = ratio;

        id = Taskid;
        this.is_unlock = is_unlock;
        UpdateTips();
    }

    /// <summary>The unlocked background or the locked mark, and the button's look for the status.</summary>
    public void UpdateTips()
    {
        var unlocked = is_unlock == 1;
        obj_Tips?.SetActive(!unlocked);
        img_bg?.gameObject.SetActive(unlocked);

        var button = btn_GetRewad?.GetComponent<Image>();
        if (button == null || Txt_btn == null) return;
        RowButtonLook? look = stage switch
        {
            Ahead => RowButtonLook.Go,
            Claimable => RowButtonLook.Claim,
            Claimed => RowButtonLook.Claimed,
            _ => null,
        };
        // a status this game does not know leaves the button blank rather than guessing
        if (look is not { } known) button.sprite = null;
        else known.ApplyTo(button, Txt_btn);
    }

    /// <summary>Claimable: opens the level-reward packet for this milestone. Ahead: closes the list, back to play. Claimed: nothing.</summary>
    public void RewadStageOnClick()
    {
        switch (stage)
        {
            case Claimable:
                PanelManager.Current?.LoadPanel(LoadPanelType.LevelRedPanel, false);
                if (PanelManager.Current?.FindPanel<LevelRedPanel>() is { } packet)
                {
                    packet.id = id;
                    packet.Rewad = Rewad;
                }
                TaAPIHelper.Track("level_task_reward_show", "level_task_id", id);
                break;
            case Ahead:
                PanelManager.Current?.ClosePanel(LoadPanelType.LevelAwardPanel);
                break;
        }
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static void SetText(Label? label, string text)
    {
        if (label != null) label.text = text;
    }
}
