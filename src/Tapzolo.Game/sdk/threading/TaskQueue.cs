namespace Tapzolo.Game.Sdk;

/// <summary>A first-in first-out queue of step-wise tasks; pushed from any thread, dispatched on the main thread.</summary>
public sealed class TaskQueue : SingletonTemplate<TaskQueue>
{
    private readonly TaskPump<ITask> _pump = new(t => t.work(), t => t.workComplate());

    public ITask? currentTask => _pump.currentTask;
    public int PendingCount => _pump.tasks.Count;

    /// <summary>Appends the task unless that very task object is already waiting.</summary>
    public void PushTask(ITask? task) => _pump.Push(task);

    /// <summary>Advances the queue by one step; call it once per frame.</summary>
    public void Dispatch() => _pump.Dispatch();
}
