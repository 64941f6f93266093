namespace Tapzolo.Game.Backend;

/// <summary>How the stage task reward sub-panel of the task panel receives the claimed reward.</summary>
public interface ITaskRedGetPanelInbox
{
    void CallBack(bool bIsSee, float nMoneny);
}
