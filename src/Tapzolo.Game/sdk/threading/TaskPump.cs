using Tapzolo.Engine.Logging;

namespace Tapzolo.Game.Sdk;

/// <summary>
/// The stepping shared by both task queues: tasks run one after another in push order; a task that answers
/// false holds back every later one; a task that throws is dropped and the next begins in the same dispatch.
/// </summary>
internal sealed class TaskPump<TTask> where TTask : class
{
    private readonly Func<TTask, bool> _work;
    private readonly Action<TTask> _complete;
    private readonly object _gate = new();
    public readonly Queue<TTask?> tasks = new();
    public TTask? currentTask;

    public TaskPump(Func<TTask, bool> work, Action<TTask> complete)
    {
        _work = work;
        _complete = complete;
    }

    public void Push(TTask? task)
    {
        lock (_gate)
        {
            if (task != null && tasks.Contains(task)) return;
            tasks.Enqueue(task);
        }
    }

    public void Dispatch()
    {
        while (true)
        {
            if (currentTask == null)
            {
                lock (_gate)
                {
                    if (tasks.Count == 0) return;
                    currentTask = tasks.Dequeue();
                }
                if (currentTask == null) continue;
            }
            try
            {
                if (_work(currentTask))
                {
                    var done = currentTask;
                    currentTask = null;
                    _complete(done);
                }
                return;
            }
            catch (Exception e)
            {
                Log.Error(e.ToString());
                currentTask = null;
            }
        }
    }
}
