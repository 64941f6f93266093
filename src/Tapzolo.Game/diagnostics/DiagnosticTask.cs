using Tapzolo.Game.Sdk;

namespace Tapzolo.Game.Diagnostics;

/// <summary>
/// One check of the function test as a step of the task queue: its first turn starts the operation and ticks
/// its line; from then on the step answers whether the operation has reported, so an operation that never
/// reports holds every later check.
/// </summary>
public abstract class DiagnosticTask : OnceTaskQueue.ITask
{
    protected readonly OziRToggleEx line;
    private bool _started;
    private bool _complete;

    protected DiagnosticTask(OziRToggleEx line) => this.line = line;

    public bool IsStarted => _started;

    public bool IsComplete => _complete;

    public bool work()
    {
        if (!_started)
        {
            _started = true;
            line.SetIsOn(true);
            Start();
        }
        else if (!_complete) Poll();
        return _complete;
    }

    public void workComplate() { }

    /// <summary>Starts the operation; its callbacks end the check with <see cref="Pass"/>, <see cref="Fail"/> or <see cref="Finish"/>.</summary>
    protected abstract void Start();

    /// <summary>Each later turn while the check runs; for checks that end by time rather than by a report.</summary>
    protected virtual void Poll() { }

    protected void Pass()
    {
        line.SetPass();
        Complete();
    }

    protected void Fail()
    {
        line.SetUnPass();
        Complete();
    }

    protected void Finish(string result)
    {
        line.SetResult(result);
        Complete();
    }

    protected void Complete() => _complete = true;
}
