namespace Tapzolo.Game.Sdk;

/// <summary>The main-thread-only twin of <see cref="TaskQueue"/>, with its own task interface.</summary>
public sealed class OnceTaskQueue : SingletonTemplate<OnceTaskQueue>
{
    public interface ITask
    {
        bool work();
        void workComplate();
    }

    private readonly TaskPump<ITask> _pump = new(t => t.work(), t => t.workComplate());

    public ITask? currentTask => _pump.currentTask;
    public int PendingCount => _pump.tasks.Count;

    public void PushTask(ITask? task) => _pump.Push(task);

    public void Dispatch() => _pump.Dispatch();
}
