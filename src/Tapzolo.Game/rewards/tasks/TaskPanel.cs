using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Game.Art;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Backend.Records;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Rewards;

/// <summary>
/// The tasks panel: the daily tasks, or the level tasks while the player is new (the server decides), each row
/// with its progress and button; above them the way to the next lottery chance, which leads to the withdraw
/// panel once it is reached. Every opening asks for the list again and recomputes the header.
/// </summary>
public sealed partial class TaskPanel : Component, ITaskPanelInbox
{
    public const int SlotCount = 10;
    public const float RowPitch = 135f;
    public static readonly Vector2 FirstRowAt = new(329f, -246f);
    public const string TipsText = "每日<color=\"#F2322F\">0点</color>刷新";

    /// <summary>The row slots, made from the row template the first time each is needed, and kept.</summary>
    public TaskItem?[] taskItems { get; } = new TaskItem?[SlotCount];

    /// <summary>The header button leads to the withdraw panel, where a reached lottery chance waits.</summary>
    public bool bIsGet { get; private set; }

    /// <summary>The rows on show are daily tasks (else level tasks), as the last list said.</summary>
    public bool ShowsDailyTasks { get; private set; }

    private static ITaskPlayer Player => TaskLinks.Player;

    protected override void OnCreate()
    {
        Load();
        btn_Get?.onClick.AddListener(HeaderAction);
        btn_Exit?.onClick.AddListener(TaskAds.InterstitialOnClose);
        if (Txt_Tips != null) Txt_Tips.text = TipsText;
    }

    protected override void OnEnable()
    {
        taskRedGetPanel?.gameObject.SetActive(false);
        Player.GetDayTaskInfo();
        ShowHeader();
    }

    protected override void OnUpdate()
    {
        if (LightBg == null) return;
        var e = LightBg.transform.localEulerAngles;
        LightBg.transform.localEulerAngles = new Vector3(e.X, e.Y, (e.Z + 0.1f) % 360f);
    }

    /// <summary>The way to the next lottery chance: levels still to pass and the bar, or the ready state once it is reached.</summary>
    private void ShowHeader()
    {
        var stage = Player.Stage_num;
        var next = Player.NextStage;
        if (Player.NextStage_num < stage)
        {
            Txt_Level!.text = Player.NextStage_num.ToString();
            ShowReady();
            return;
        }
        Txt_Level!.text = (next - stage + 1).ToString();
        var progress = next > 0 ? (float)(stage - 1) / next : 1f;
        if (progress >= 1f)
        {
            ShowReady();
            return;
        }
        slider!.value = progress;
        ShowHeaderButton(RowButtonLook.Earn);
        LevelTips1!.SetActive(true);
        LevelTips2!.SetActive(false);
        bIsGet = false;
    }

    private void ShowReady()
    {
        slider!.value = 1f;
        ShowHeaderButton(RowButtonLook.Claim);
        LevelTips2!.SetActive(true);
        LevelTips1!.SetActive(false);
        bIsGet = true;
    }

    private void ShowHeaderButton(RowButtonLook look)
    {
        look.ApplyTo(btn_Get!.GetComponent<Engine.UI.Image>()!, btn_GetLabel!);
    }

    /// <summary>The header button: the tasks panel closes, and the withdraw panel opens once a chance is reached.</summary>
    public void HeaderAction()
    {
        var panels = PanelManager.Current;
        panels?.ClosePanel(LoadPanelType.Task);
        if (bIsGet) panels?.LoadPanel(LoadPanelType.WithDraw, false);
    }

    /// <summary>
    /// The list from the server. Each task shown takes the next slot; claimed level tasks are left out. Slots are
    /// kept for the panel's life, and those the list leaves empty are hidden, so a shorter list never shows a
    /// task of an earlier one.
    /// </summary>
    public void NewInit(DayTaskData root)
    {
        var data = root.data;
        if (data?.tasks == null) return;
        ShowsDailyTasks = !data.is_new_task;
        image!.sprite = GameArt.Sprite(ShowsDailyTasks ? ArtNames.TitleDay : ArtNames.TitlePass);
        Txt_Title!.text = ShowsDailyTasks ? DailyTitle : LevelTitle;
        var slot = 0;
        foreach (var task in data.tasks)
        {
            if (slot == SlotCount) break;
            if (data.is_new_task)
            {
                if (task.recieve_status == 2) continue;
                Slot(slot++, shown: true).Init((float)task.reward, task.task_level, task.recieve_status, task.id, Player.Stage_num - 1);
                continue;
            }
            // a kind without a progress count still takes its slot, but shows nothing
            var progress = DailyProgress(data, task.task_type);
            var row = Slot(slot++, shown: progress != null);
            if (progress is { } p)
                row.NewInit((float)task.money_counts, task.task_desc ?? "", task.recieve_status, task.id, task.task_target, p.Count, p.OpensDayBox);
        }
        for (var i = slot; i < SlotCount; i++) taskItems[i]?.gameObject.SetActive(false);
        FitContent(slot);
    }

    /// <summary>One row of the older level-task list, at slot <paramref name="nCount"/>.</summary>
    public void Init(DataItem item, int nCount, int Stage_num)
    {
        if (nCount is < 0 or >= SlotCount) return;
        Slot(nCount, shown: true).Init((float)item.reward, item.task_level, item.recieve_status, item.id, Stage_num - 1);
        FitContent(taskItems.Count(r => r is { gameObject.activeSelf: true }));
    }

    /// <summary>Today's progress of a daily task kind, and whether its go action opens the daily box; null for a kind there is none of.</summary>
    private static (int Count, bool OpensDayBox)? DailyProgress(DayTaskdata data, int taskType) => taskType switch
    {
        2 => (data.user_login_times, false),
        3 => (data.receive_box_times, true),
        4 => (data.user_daily_red_packet, false),
        5 => (data.user_daily_stage, false),
        6 => (data.user_daily_ads, false),
        _ => null,
    };

    private TaskItem Slot(int i, bool shown)
    {
        var row = taskItems[i];
        if (row == null)
        {
            row = TaskItem.Create(Content!, "Taskitem" + i, FirstRowAt + new Vector2(0f, -RowPitch * i));
            row.Owner = this;
            taskItems[i] = row;
        }
        row.gameObject.SetActive(shown);
        return row;
    }
}
