using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell.Audio;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Rewards;

/// <summary>
/// The level task's reward, over the tasks panel: doubled with a rewarded video, or taken plainly with the
/// button that shows, with the close, three seconds after the panel.
/// </summary>
public sealed class TaskRedGetPanel : TaskRewardPanel, ITaskRedGetPanelInbox
{
    public const string SeeText = "翻倍领取";
    public const string GoText = "直接领取";

    public Button? btn_Go { get; private set; }

    protected override IEnumerable<Button?> DelayedButtons => [btn_Go, btn_Exit];

    /// <summary>The sub-panel under <paramref name="parent"/>, filling it with its own shade, hidden until a row opens it.</summary>
    public static TaskRedGetPanel Create(Transform parent)
    {
        var root = Ui.Stretch(parent, "TaskRedGetPanel");
        root.AddComponent<Image>(i => { i.color = PanelChrome.ShadeColour; i.raycastTarget = true; });
        var panel = root.AddComponent<TaskRedGetPanel>();
        root.SetActive(false);
        return panel;
    }

    protected override void OnCreate()
    {
        var parts = TaskRewardView.Build(transform, SeeText);
        btn_Go = PanelChrome.Button(transform, "btn_Go", GoText, ButtonColour.Red, new Vector2(260f, 76f), new Vector2(0f, -300f), fontSize: 30f);
        btn_Click = parts.Envelope;
        btn_See = parts.See;
        btn_Exit = parts.Exit;
        Txt_Moneny = parts.Amount;
        btn_See.onClick.AddListener(SeeAd);
        btn_Click.onClick.AddListener(SeeAd);
        btn_Go.onClick.AddListener(ClaimPlainly);
        btn_Exit.onClick.AddListener(() =>
        {
            Hide();
            AudioMgr.Play("btn");
        });
    }

    /// <summary>The plain claim, without a video.</summary>
    public void ClaimPlainly()
    {
        Claim(false);
        TaAPIHelper.Track("task_claim_click", "task_id", id);
    }

    public override void SeeAd()
    {
        TaAPIHelper.Track("task_multiply_click", "task_id", id);
        base.SeeAd();
    }

    public override void Hide() => gameObject.SetActive(false);
}
