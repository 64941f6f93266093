namespace Tapzolo.Game.Sdk;

/// <summary>A task made of two delegates: the work, answering true when finished, and what to do once it has.</summary>
public sealed class DefaultTask : ITask
{
    public delegate bool WorkCb();
    public delegate void WorkComplateCB();

    private readonly WorkCb workCb;
    private readonly WorkComplateCB? workComplateCB;

    public DefaultTask(WorkCb workCb, WorkComplateCB? workComplateCB)
    {
        this.workCb = workCb;
        this.workComplateCB = workComplateCB;
    }

    public bool work() => workCb();

    public void workComplate() => workComplateCB?.Invoke();
}
