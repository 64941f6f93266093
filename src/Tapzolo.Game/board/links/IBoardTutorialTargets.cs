using Tapzolo.Engine;

namespace Tapzolo.Game.Board;

/// <summary>
/// The objects outside the board that its later tutorial steps point at: the floating red packet, the daily box
/// entry of the bottom bar and the withdrawal tip panel.
/// </summary>
public interface IBoardTutorialTargets
{
    /// <summary>The floating red packet's object, placed by the red-packet tip.</summary>
    GameObject? FloatingRedPacket { get; }

    /// <summary>Plays the floating packet's own animation and lets it be tapped while the board is locked.</summary>
    void StartFloatingRedPacketGuide();

    /// <summary>The bottom bar's daily box entry.</summary>
    GameObject? DayBoxButton { get; }

    /// <summary>Records that the withdrawal tip has been shown, so it is not shown again.</summary>
    void MarkWithdrawGuideShown();

    /// <summary>Starts the pointer animation of the opened withdrawal tip panel.</summary>
    void PlayWithdrawGuide();
}
