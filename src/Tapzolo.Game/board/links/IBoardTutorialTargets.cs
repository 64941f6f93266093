using Tapzolo.Engine;

namespace Tapzolo.Game.Board;

/// <summary>The floating red packet as the level-two tutorial step points at it.</summary>
public interface IBoardTutorialTargets
{
    /// <summary>The floating red packet's object, placed by the red-packet tip.</summary>
    GameObject? FloatingRedPacket { get; }

    /// <summary>Plays the floating packet's own animation and lets it be tapped while the board is locked.</summary>
    void StartFloatingRedPacketGuide();
}
