using Tapzolo.Engine;
using Tapzolo.Game.Board;
using Tapzolo.Game.Scenes;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>
/// Stands in for the floating red packet and the other targets of the later tutorial steps, which are not
/// built yet: it records that the board's step reached it.
/// </summary>
internal sealed class LevelLoopTutorialTargets : IBoardTutorialTargets
{
    private GameObject? _packet;

    public int FloatingGuideStarts { get; private set; }

    public GameObject? FloatingRedPacket => _packet ??= Ui.Node(Ui.Canvas("FloatingStandIn", 10).transform, "FloatingRedPacket", new(110, 130), new(-250, 300));

    public void StartFloatingRedPacketGuide() => FloatingGuideStarts++;

    public GameObject? DayBoxButton => null;

    public void MarkWithdrawGuideShown() { }

    public void PlayWithdrawGuide() { }
}
