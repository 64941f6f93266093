using Tapzolo.Game.Backend.Records;

namespace Tapzolo.Game.Backend;

/// <summary>How the task panel receives its lists.</summary>
public interface ITaskPanelInbox
{
    /// <summary>The daily or stage task list with today's progress.</summary>
    void NewInit(DayTaskData root);

    /// <summary>One row of the older stage task list: the task, its position among the rows, and the player's stage.</summary>
    void Init(DataItem item, int nCount, int Stage_num);
}
