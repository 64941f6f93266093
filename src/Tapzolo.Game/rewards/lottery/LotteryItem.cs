using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Audio;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Rewards;

/// <summary>
/// One lottery chance in the withdrawal panel's list: a chance not drawn yet opens the wheel for its level; a
/// drawn withdraw chance shows its amount. Either way the row counts down to the chance's end on the real
/// clock, so time spent in the background counts too, and when it runs out the list and the balances are
/// asked for again, once.
/// </summary>
public sealed partial class LotteryItem : Component
{
    public float nstage_num;
    public bool State;

    /// <summary>The countdown's full length, seconds.</summary>
    public float nDrawTime;

    /// <summary>Seconds left.</summary>
    public float nTime;

    /// <summary>Whole yuan.</summary>
    public float nReward;

    public Label? Txt_Time { get; private set; }
    public Label? Txt_Tips { get; private set; }
    public Button? btn_Draw { get; private set; }
    public Slider? slider { get; private set; }

    /// <summary>When the countdown ends, on the real clock.</summary>
    private double _endsAt;

    private static ILotteryPlayer Player => LotteryLinks.Player;

    protected override void OnCreate()
    {
        Load();
        btn_Draw?.onClick.AddListener(Click);
    }

    public void Init(double stage_num, float Time, bool State, float reward, int now_date)
    {
        nstage_num = (float)stage_num;
        this.State = State;
        nDrawTime = now_date;
        nTime = Time;
        nReward = reward;
        _endsAt = Engine.Time.realtimeSinceStartup + (double)Time;
        if (State)
        {
            SetText(Txt_Tips, LotteryTexts.ChanceLeft(reward));
            SetButtonText(LotteryTexts.WithdrawLabel);
        }
        else
        {
            SetButtonText(LotteryTexts.DrawLabel);
        }
        ShowTime();
    }

    public void Click()
    {
        AudioMgr.Play("btn");
        if (State)
        {
            UITool.Instance?.flyText(default, Color.red, LotteryTexts.NoCash, false);
            return;
        }
        PanelManager.Current?.LoadPanel(LoadPanelType.LotteryPanel, false);
        PanelManager.Current?.FindPanel<ILotteryPanelInbox>()?.Init(nstage_num);
    }

    protected override void OnUpdate()
    {
        if (nTime <= 0f) return;
        nTime = (float)Math.Max(0d, _endsAt - Engine.Time.realtimeSinceStartup);
        if (nTime <= 0f)
        {
            Player.GetLotteryData();
            Player.UpdatePanel(false, true);
        }
        ShowTime();
    }

    public static string FormatTime(float seconds) => LotteryTexts.FormatTime(seconds);

    private void ShowTime()
    {
        if (slider != null) slider.value = nDrawTime > 0f ? nTime / nDrawTime : 0f;
        SetText(Txt_Time, FormatTime(nTime));
    }

    private void SetButtonText(string text) => SetText(btn_Draw?.GetComponentInChildren<Label>(true), text);

    private static void SetText(Label? label, string text)
    {
        if (label != null) label.text = text;
    }
}
