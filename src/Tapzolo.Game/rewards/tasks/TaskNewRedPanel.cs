using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Rewards;

/// <summary>The daily task's reward: paid only after a verified rewarded video; the close shows after three seconds.</summary>
public sealed class TaskNewRedPanel : TaskRewardPanel, ITaskNewRedPanelInbox
{
    public const string SeeText = "看视频领取";

    protected override IEnumerable<Button?> DelayedButtons => [btn_Exit];

    public static GameObject Create()
    {
        GameArt.RequireInterface();
        var root = GameObject.CreateUi("TaskNewRedPanel");
        root.rectTransform!.StretchToParent();
        // its own shade: it opens over the tasks panel, whose rows must neither show through nor take taps
        root.AddComponent<Image>(i => { i.color = PanelChrome.ShadeColour; i.raycastTarget = true; });
        root.AddComponent<TaskNewRedPanel>();
        return root;
    }

    protected override void OnCreate()
    {
        var parts = TaskRewardView.Build(transform, SeeText);
        btn_Click = parts.Envelope;
        btn_See = parts.See;
        btn_Exit = parts.Exit;
        Txt_Moneny = parts.Amount;
        btn_See.onClick.AddListener(SeeAd);
        btn_Click.onClick.AddListener(SeeAd);
        // hiding without a claim is the generic close of a registered panel
        btn_Exit.gameObject.AddComponent<BtnExit>(b => b.LoadPanelType = LoadPanelType.TaskNewRedPanel);
    }

    protected override void OnCredited(bool bIsSee, float nMoneny)
    {
        if (bIsSee)
            TaAPIHelper.Track("daily_task_reward", new Dictionary<string, object> { ["task_id"] = id, ["reward_task_count"] = nMoneny });
    }

    public override void Hide() => PanelManager.Current?.ClosePanel(LoadPanelType.TaskNewRedPanel);
}
