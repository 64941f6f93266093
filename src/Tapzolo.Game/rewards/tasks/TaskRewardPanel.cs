using System.Globalization;
using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.RedPackets;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Shell.Timing;

namespace Tapzolo.Game.Rewards;

/// <summary>
/// What the two task reward panels share: the task they were opened for, the claim (after a verified video, or
/// plainly where the panel offers it), and the claim's answer, which plays the reward flight, reports the gain
/// and closes the tasks panel. One opening sends one claim; a late video reward of an earlier opening does nothing.
/// </summary>
public abstract class TaskRewardPanel : Component
{
    public const float DelayedButtonSeconds = 3f;

    public float nMoneny { get; private set; }
    public int id { get; private set; }
    public int Number { get; private set; }
    public bool bIsNewTask { get; private set; }

    public Button? btn_Exit { get; protected set; }
    public Button? btn_See { get; protected set; }
    public Button? btn_Click { get; protected set; }
    public Label? Txt_Moneny { get; protected set; }

    private int _opening;
    private bool _claimSent;

    protected static ITaskPlayer Player => TaskLinks.Player;

    /// <summary>The buttons that only show three seconds after the panel.</summary>
    protected abstract IEnumerable<Button?> DelayedButtons { get; }

    protected override void OnEnable()
    {
        _opening++;
        _claimSent = false;
        foreach (var b in DelayedButtons) b?.gameObject.SetActive(false);
        var opening = _opening;
        Scheduler.DaleyScheduler(DelayedButtonSeconds, () =>
        {
            if (!IsOpen(opening)) return;
            foreach (var b in DelayedButtons) b?.gameObject.SetActive(true);
        });
    }

    public void Open(float nMoneny, int nId, int Number, bool bIsNewTask)
    {
        this.nMoneny = nMoneny;
        id = nId;
        this.Number = Number;
        this.bIsNewTask = bIsNewTask;
        if (Txt_Moneny != null) Txt_Moneny.text = TaskItem.YuanText(nMoneny);
    }

    /// <summary>The rewarded video; only its verified reward sends the claim, with the video.</summary>
    public virtual void SeeAd()
    {
        if (_claimSent) return;
        var opening = _opening;
        TaskAds.PlayVideo(() =>
        {
            if (IsOpen(opening)) Claim(true);
        });
    }

    protected void Claim(bool bIsSee)
    {
        if (_claimSent) return;
        _claimSent = true;
        var opening = _opening;
        Player.GetTaskRed(bIsSee, id, Number, bIsNewTask, () => ClaimRefused(opening));
    }

    /// <summary>The server declined (the HUD shows why): the claim may be tried again and the panel can be left.</summary>
    private void ClaimRefused(int opening)
    {
        if (!IsOpen(opening)) return;
        _claimSent = false;
        foreach (var b in DelayedButtons) b?.gameObject.SetActive(true);
    }

    /// <summary>The claim's answer: <paramref name="bIsSee"/> says whether the server paid it as a video reward.</summary>
    public void CallBack(bool bIsSee, float nMoneny)
    {
        TaAPIHelper.Track("receive_award", new Dictionary<string, object> { ["task_id"] = id, ["task_name"] = "Tapzolo" });
        RedBagGoldAni.Registered?.PlayAni(bIsSee ? RedBagGoldAni.BonusFlight : RedBagGoldAni.RedBagFlight, nMoneny);
        TaAPIHelper.Track("red_pack_get", new Dictionary<string, object>
        {
            ["change_reason"] = bIsSee ? "ad_task_reward_add" : "task_reward_add",
            ["change_amount"] = nMoneny.ToString(CultureInfo.InvariantCulture),
            ["amount_after"] = Player.Reward,
        });
        OnCredited(bIsSee, nMoneny);
        _claimSent = false;
        _opening++;
        Hide();
        PanelManager.Current?.ClosePanel(LoadPanelType.Task);
    }

    /// <summary>Anything a panel reports beyond the shared events once its reward is credited.</summary>
    protected virtual void OnCredited(bool bIsSee, float nMoneny) { }

    /// <summary>Hides the reward panel without claiming.</summary>
    public abstract void Hide();

    private bool IsOpen(int opening) => !IsDestroyed && opening == _opening && gameObject.activeInHierarchy;
}
