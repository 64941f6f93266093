/*
 * Sets up the tasks panels over the HUD and gives the task tests their shared helpers. The
 * constructor links the fake player and registers the panel templates, after which OpenWith taps
 * the HUD button and passes in a list built by Daily or Levels. Panel and Row look up the live
 * objects at each call, while Events and HostCalls read what the fake host has recorded so far.
 */
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Art;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Backend.Records;
using Tapzolo.Game.RedPackets;
using Tapzolo.Game.Rewards;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Tests.RedPackets;
using Tapzolo.Game.Tests.Sdk.Fakes;
using Tapzolo.Game.Tests.Shell;

namespace Tapzolo.Game.Tests.Rewards;

/// <summary>
/// The tasks over a real HUD and reward flight, with the fake host's ad network and a player state that records
/// requests: the panel is opened by tapping the HUD's task button, and the test hands over the list the backend
/// would answer.
/// </summary>
public abstract class TaskTestBase : PanelsOverHudTestBase
{
    internal readonly FakeTaskPlayer Player = new();

    protected TaskTestBase()
    {
        // The links are static, so they are cleared before the fake player is set; a reset after
        // that would drop it.
        TaskLinks.Reset();
        RedBagGoldAni.Ensure();
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.Task, TaskPanel.Create));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.TaskNewRedPanel, TaskNewRedPanel.Create, bIsSub: true, bTowPanel: true));
        TaskLinks.Player = Player;
        Frames.Frame();
    }

    public override void Dispose()
    {
        // Clears the static links while the base's panels still exist, so that the next test does
        // not meet this one's player.
        TaskLinks.Reset();
        base.Dispose();
    }

    protected TaskPanel Panel => Panels.FindPanel<TaskPanel>() ?? throw new InvalidOperationException("the tasks panel was never opened");

    protected bool TasksOpen => Panels.IsOpen(LoadPanelType.Task);

    /// <summary>Taps the HUD's task button, then hands the panel the list the backend answered.</summary>
    protected TaskPanel OpenWith(DayTaskData list)
    {
        Frames.Tap(Hud.TaskButton!.btn_Task!.gameObject);
        Drain();
        Assert.True(TasksOpen, "the task button opens the tasks panel");
        // The panel must exist before it can take the list, hence the Drain and the check above.
        // The frame afterwards lets the rows settle before a test taps them.
        Panel.NewInit(list);
        Frames.Frame();
        return Panel;
    }

    protected TaskItem Row(int slot) => Panel.taskItems[slot] ?? throw new InvalidOperationException($"no row in slot {slot}");

    protected static DayTaskData Daily(params DayTaskItem[] tasks) => Daily(new DayTaskdata(), tasks);

    /// <summary>
    /// Writes the flag and the tasks into the progress object it is given and returns that same
    /// object inside the list, so one progress object should not serve two lists.
    /// </summary>
    protected static DayTaskData Daily(DayTaskdata progress, params DayTaskItem[] tasks)
    {
        progress.is_new_task = false;
        progress.tasks = [.. tasks];
        return new DayTaskData { data = progress };
    }

    protected static DayTaskData Levels(params DayTaskItem[] tasks) =>
        new() { data = new DayTaskdata { is_new_task = true, tasks = [.. tasks] } };

    protected static DayTaskItem DailyTask(int id, int type, int target, int status, double money = 0.1, string desc = "任务") =>
        new() { id = id, task_type = type, task_target = target, recieve_status = status, money_counts = money, task_desc = desc };

    protected static DayTaskItem LevelTask(int id, int levels, int status, double reward = 0.1) =>
        new() { id = id, task_level = levels, recieve_status = status, reward = reward };

    /// <summary>
    /// Evaluated anew on each enumeration, so it also sees later events. Events tracked without
    /// properties, such as those sent as text, are left out.
    /// </summary>
    protected IEnumerable<(string Name, HostJsonObject Props)> Events =>
        Host.Risk.Tracked.Where(t => t.properties != null).Select(t => (t.name, (HostJsonObject)t.properties!));

    /// <summary>
    /// Compares only the first argument, so a call counted by name must have the ad id there.
    /// </summary>
    protected int HostCalls(string name, string adId) => Host.Ads.Calls.Count(c => c.Name == name && Equals(c.Args[0], adId));
}
