namespace Tapzolo.Game.Backend;

/// <summary>How the daily task reward panel receives the claimed reward.</summary>
public interface ITaskNewRedPanelInbox
{
    void CallBack(bool bIsSee, float nMoneny);
}
