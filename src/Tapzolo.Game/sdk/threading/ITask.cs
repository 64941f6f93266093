namespace Tapzolo.Game.Sdk;

/// <summary>A step of work run by a task queue: <see cref="work"/> is called until it answers true, then <see cref="workComplate"/> once.</summary>
public interface ITask
{
    bool work();
    void workComplate();
}
