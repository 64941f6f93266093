using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Input;
using Tapzolo.Game.Board;
using Tapzolo.Game.Board.Rules;
using Tapzolo.Game.RedPackets;
using Tapzolo.Game.Scenes;

namespace Tapzolo.Game.Tests.RedPackets;

/// <summary>
/// Where the floating packet rests on the game screen: at each hop spot a tap on it reaches the packet (no HUD
/// widget lies over it), and it covers no cube of the board, so a player aiming at the top row never takes the
/// packet instead.
/// </summary>
public sealed class FloatingPacketLayoutTests : RedPacketTestBase
{
    private readonly CostomsRedMove _packet;

    public FloatingPacketLayoutTests()
    {
        BoardScene.Build();
        _packet = CostomsRedMove.Create();
        Frames.Frame();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void At_each_hop_spot_the_shown_packet_takes_its_own_tap_and_covers_no_cube(int spot)
    {
        var shown = _packet.FloatingRedPacket!.transform;
        shown.localPosition = new Vector3(_packet.MovePos[spot], 0f);
        shown.localScale = new Vector3(0.5f, 0.5f, 1f);
        Frames.Frame();

        HeadlessInput.TapPoint(_packet.FloatingRedPacket);

        var (low, high) = CanvasBounds(shown.position, CostomsRedMove.Size * 0.5f);
        var board = CubeManger.Instance!.transform.position;
        var cubeHalf = BoardGeometry.CellPitch / 2f;
        for (var x = 0; x < BoardGrid.Columns; x++)
        for (var y = 1; y <= BoardGrid.Rows; y++)
        {
            var (cubeLow, cubeHigh) = CanvasBounds(BoardGeometry.CorrectPosition(board, x, y), new Vector2(2 * cubeHalf));
            var overlaps = low.X < cubeHigh.X && cubeLow.X < high.X && low.Y < cubeHigh.Y && cubeLow.Y < high.Y;
            Assert.False(overlaps, $"the packet at spot {spot} ({low}–{high}) covers the cube of column {x}, row {y} ({cubeLow}–{cubeHigh})");
        }
    }

    /// <summary>A world rectangle's corners on the canvas (y down), lowest first.</summary>
    private static (Vector2 Low, Vector2 High) CanvasBounds(Vector3 centre, Vector2 size)
    {
        var raycaster = PointerInput.Instance.WorldRaycaster;
        var a = raycaster.WorldToCanvas(new Vector3(centre.X - size.X / 2f, centre.Y + size.Y / 2f, 0f));
        var b = raycaster.WorldToCanvas(new Vector3(centre.X + size.X / 2f, centre.Y - size.Y / 2f, 0f));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
