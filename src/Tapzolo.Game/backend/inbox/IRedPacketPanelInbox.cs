namespace Tapzolo.Game.Backend;

/// <summary>How the level-end red packet panel receives the level result and the credited reward.</summary>
public interface IRedPacketPanelInbox
{
    /// <summary>The level result, right after the panel was opened: whether the player levelled up, the level, and the result's Unix time in seconds.</summary>
    void LevelCallBack(bool bIsLevel, int level, int create_time);

    /// <summary>Sets the panel's amount label (<c>Txt_Moneny</c>), for example "0.35元".</summary>
    void ShowMoneny(string text);

    /// <summary>The credit answer: the amount, whether it was taken with a video, and the ingots held.</summary>
    void Lottery(double Moneny, bool bIsSee, int golden);
}
