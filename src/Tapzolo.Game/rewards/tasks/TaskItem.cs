using System.Globalization;
using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.Art.Sounds;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Audio;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Rewards;

/// <summary>
/// One row of the tasks panel: a daily task with today's progress, or a level task with the levels passed. Its
/// button goes and does the task, or opens the reward panel of a finished one.
/// </summary>
public sealed partial class TaskItem : Component
{
    public float nMoneny { get; private set; }
    public int nId { get; private set; }

    /// <summary>The level count of a level task; a daily task leaves it at 0.</summary>
    public int Number { get; private set; }

    public bool bIsGet { get; private set; }

    /// <summary>The go action of an unfinished row opens the daily box.</summary>
    public bool bIsLevel { get; private set; }

    /// <summary>A daily-task row.</summary>
    public bool bIsNewTask { get; private set; }

    /// <summary>The panel the row belongs to, whose level reward sub-panel a finished level task opens.</summary>
    public TaskPanel? Owner { get; set; }

    protected override void OnCreate()
    {
        Load();
        btn_Get?.onClick.AddListener(GetTaskRed);
    }

    /// <summary>A level-task row: a reward for having passed <paramref name="nNumber"/> levels in all.</summary>
    public void Init(float Moneny, int nNumber, int nIsGet, int id, int Stage_num)
    {
        Txt_Moneny!.text = YuanText(Moneny);
        Txt_Number!.text = "累计闯过<color=\"#EC3335\">" + nNumber + "</color>关";
        nMoneny = Moneny;
        nId = id;
        Number = nNumber;
        float ratio;
        if (nIsGet == 1)
        {
            ShowButton(RowButtonLook.Claim);
            bIsGet = true;
            Level!.text = nNumber + "/" + nNumber;
            ratio = 1f;
        }
        else
        {
            ShowButton(RowButtonLook.NotReached);
            bIsGet = false;
            Level!.text = Stage_num + "/" + nNumber;
            ratio = nNumber > 0 ? (float)Stage_num / nNumber : 1f;
        }
        bIsNewTask = false;
        bIsLevel = false;
        slider!.value = Math.Min(ratio, 1f);
    }

    /// <summary>A daily-task row: <paramref name="task_NowTarget"/> of <paramref name="task_target"/> done today.</summary>
    public void NewInit(float Moneny, string task_desc, int stage, int id, int task_target, int task_NowTarget, bool bIsLevel)
    {
        Txt_Moneny!.text = YuanText(Moneny);
        Txt_Number!.text = task_desc;
        nMoneny = Moneny;
        nId = id;
        Number = 0;
        this.bIsLevel = bIsLevel;
        bIsGet = false;
        Level!.text = task_NowTarget + "/" + task_target;
        var ratio = task_target > 0 ? (float)task_NowTarget / task_target : 1f;
        ShowButton(RowButtonLook.ForStatus(stage));
        if (stage == 1)
        {
            bIsGet = true;
            ratio = 1f;
        }
        bIsNewTask = true;
        if (ratio >= 1f)
        {
            Level.text = task_target + "/" + task_target;
            ratio = 1f;
        }
        slider!.value = ratio;
    }

    /// <summary>The row's button: an unfinished task sends the player to do it, a finished one opens its reward panel.</summary>
    public void GetTaskRed()
    {
        var panels = PanelManager.Current;
        if (!bIsGet)
        {
            panels?.ClosePanel(LoadPanelType.Task);
            if (bIsLevel) panels?.LoadPanel(LoadPanelType.DayBoxPanel, false);
            return;
        }
        if (bIsNewTask)
        {
            TaAPIHelper.Track("daily_task_click", new Dictionary<string, object> { ["task_id"] = nId, ["reward_task_count"] = nMoneny });
            panels?.LoadPanel(LoadPanelType.TaskNewRedPanel, false);
            panels?.FindPanel<TaskNewRedPanel>()?.Open(nMoneny, nId, Number, true);
        }
        else if (Owner?.taskRedGetPanel is { } sub)
        {
            sub.gameObject.SetActive(true);
            sub.Open(nMoneny, nId, Number, false);
            sub.Txt_Moneny!.text = nMoneny.ToString(CultureInfo.InvariantCulture) + "元";
            TaAPIHelper.Track("task_reward", new Dictionary<string, object> { ["task_id"] = nId, ["reward_task_count"] = nMoneny });
        }
        AudioMgr.Play(SoundNames.RewardCollect);
    }

    /// <summary>A reward in yuan without trailing zeros: 1.5元, 2元.</summary>
    public static string YuanText(float yuan) => string.Format(CultureInfo.InvariantCulture, "{0:0.##}", yuan) + "元";

    private void ShowButton(RowButtonLook look)
    {
        look.ApplyTo(btn_Get!.GetComponent<Image>()!, btn_Label!);
    }
}
