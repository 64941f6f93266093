namespace Tapzolo.Game.Backend;

/// <summary>The HUD's task button: animated with its red dot while a task reward is ready.</summary>
public interface ITaskButton
{
    void Init(bool bIsPlay);
}
