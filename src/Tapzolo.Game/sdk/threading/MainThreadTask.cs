namespace Tapzolo.Game.Sdk;

/// <summary>A task that finishes at once and runs its action when the main thread dispatches it.</summary>
public sealed class MainThreadTask : ITask
{
    private readonly Action? callBack;

    public MainThreadTask(Action? callBack) => this.callBack = callBack;

    public bool work() => true;

    public void workComplate() => callBack?.Invoke();
}
