using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Resources;
using Tapzolo.Game.Board;
using Tapzolo.Game.Board.Rules;
using Tapzolo.Game.Scenes;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Timing;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Tests.Play;

/// <summary>The whole game screen around the board, driven headlessly at 60 frames a second.</summary>
public sealed class BoardFixture : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly BoardOnlyGame.Parts Game;

    public BoardFixture(int seed = 7, bool firstLevel = true)
    {
        Reset();
        Game = BoardOnlyGame.Start(seed);
        if (!firstLevel) GuidePanel.Stage = GuideStage.Norml;
    }

    public CubeManger Board => Game.Board;

    /// <summary>Frames until the fill is done and the board takes taps.</summary>
    public void WaitForPlay()
    {
        Assert.True(Host.Until(() => Board.Grid.CubeCount == 100 && !Board.IsFilling && Board.bIsClick, 20f), "the board never became playable");
        // the board takes taps before the last column's top cubes have landed; a scripted tap waits for them
        Assert.True(Host.Until(() => Board.Cubes.Cast<GameCubeCollect?>().All(c => c?.MoveCompent?.moveRoutine == null), 2f), "cubes never landed");
    }

    /// <summary>Taps the cube at a cell through the pointer, as a player would.</summary>
    public void TapCell(Cell cell)
    {
        var record = Board.Cubes[cell.Column, cell.Row] ?? throw new InvalidOperationException($"no cube at {cell}");
        Host.Tap(record.gameObject);
    }

    /// <summary>Taps the largest group, waits for its clear to end; false when no group is left.</summary>
    public bool TapLargestGroup()
    {
        if (!MoveCheck.HasMove(Board.Grid)) return false;
        var group = HintSearch.Choose(Board.Grid);
        TapCell(group[0]);
        Assert.True(Host.Until(() => !Board.IsClearing, 10f), "a clear never finished");
        Host.Until(() => Board.bIsClick || Board.IsLevelEnding || !MoveCheck.HasMove(Board.Grid), 5f);
        return true;
    }

    public static void Reset()
    {
        World.Reset();
        SingletonTemplates.DestroyAll();
        BoardLinks.Reset();
        UITool.Data = null;
        PanelManager.Current = null;
        Scheduler.StopAllRoutine();
    }

    public void Dispose() => Reset();
}
