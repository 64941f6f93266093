/*
 * Checks how a board in play is kept and brought back: as text through SavedBoardText, in a
 * settings folder through StoredBoardMemory, and on screen through the plan of FillPlanner.Refill.
 * A kept board has to pass two gates: parsing refuses another owner or a board that play cannot
 * leave behind, and Resumes then compares stage and score and asks for a move. The tests share one
 * settled board of six cubes.
 */
using Tapzolo.Engine.Storage;
using Tapzolo.Game.Board;
using Tapzolo.Game.Board.Rules;

namespace Tapzolo.Game.Tests.Board;

public sealed class SavedBoardTests
{
    /// <summary>
    /// Settled as play would leave it: no holes, and columns 0 to 2 hold three, two and one cubes.
    /// The purple pair in column 0 and the touching yellows give it a move, which Resumes needs.
    /// </summary>
    private const string Rows = """
        ..........
        ..........
        ..........
        ..........
        ..........
        ..........
        ..........
        P.........
        PY........
        YYP.......
        """;

    private static readonly SavedBoard Board = new(4, 320, new LevelColours(CubeType.Purple, CubeType.Yellow), BoardGridText.Parse(Rows));

    [Fact]
    public void A_kept_board_reads_back_as_it_was_for_its_owner_only()
    {
        var text = SavedBoardText.Format("player-1", Board);
        var back = SavedBoardText.Parse(text, "player-1");

        Assert.NotNull(back);
        Assert.Equal((Board.Stage, Board.Score, Board.Colours), (back.Stage, back.Score, back.Colours));
        Assert.Equal(Board.Grid, back.Grid);
        Assert.Null(SavedBoardText.Parse(text, "player-2"));
    }

    /// <summary>
    /// The well-formed entries carry the owner "p" that the test asks with, so a wrong owner is
    /// never the reason for the null. The last three hold a slot of 5, a stage of 0 and a cell
    /// letter X.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{not json")]
    [InlineData("""{"version":2,"owner":"p","stage":4,"score":0,"slot0":2,"slot1":4,"rows":["..........",".........."]}""")]
    // a cube over a hole: no clear leaves that
    [InlineData("""{"version":1,"owner":"p","stage":4,"score":0,"slot0":2,"slot1":4,"rows":["P.........","..........","..........","..........","..........","..........","..........","..........","..........","YY........"]}""")]
    // an empty column left of a filled one
    [InlineData("""{"version":1,"owner":"p","stage":4,"score":0,"slot0":2,"slot1":4,"rows":["..........","..........","..........","..........","..........","..........","..........","..........","..........",".YY......."]}""")]
    [InlineData("""{"version":1,"owner":"p","stage":4,"score":0,"slot0":5,"slot1":4,"rows":["..........","..........","..........","..........","..........","..........","..........","..........","..........","YY........"]}""")]
    [InlineData("""{"version":1,"owner":"p","stage":0,"score":0,"slot0":2,"slot1":4,"rows":["..........","..........","..........","..........","..........","..........","..........","..........","..........","YY........"]}""")]
    [InlineData("""{"version":1,"owner":"p","stage":4,"score":0,"slot0":2,"slot1":4,"rows":["..........","..........","..........","..........","..........","..........","..........","..........","..........","YX........"]}""")]
    public void A_damaged_or_impossible_entry_reads_as_no_board(string text) => Assert.Null(SavedBoardText.Parse(text, "p"));

    [Theory]
    [InlineData(4, 320, true)]
    [InlineData(5, 320, false)] // the server's stage has moved on
    [InlineData(4, 300, false)] // the last clear's score never reached the server
    public void A_board_comes_back_only_for_its_stage_at_its_score(int stage, int score, bool resumes) =>
        Assert.Equal(resumes, Board.Resumes(stage, score));

    /// <summary>
    /// Stage 4 and score 320 match the kept ones, so only the missing pair in "PY" can refuse it.
    /// </summary>
    [Fact]
    public void A_board_without_a_move_never_comes_back() =>
        Assert.False((Board with { Grid = BoardGridText.Parse("PY") }).Resumes(4, 320));

    /// <summary>
    /// A new store is opened over the same folder for each check, so what it recalls has to come
    /// from the disk and not from the memory of the store that wrote it.
    /// </summary>
    [Fact]
    public void The_memory_keeps_the_board_in_the_settings_file_and_forgets_it()
    {
        var folder = Directory.CreateTempSubdirectory("tapzolo-saved-board-");
        try
        {
            new StoredBoardMemory(() => "player-1", new KeyValueStore(folder.FullName)).Remember(Board);
            // a fresh store reads the file, as the next run of the game does
            var memory = new StoredBoardMemory(() => "player-1", new KeyValueStore(folder.FullName));
            Assert.Equal(Board.Grid, memory.Recall()?.Grid);
            Assert.Null(new StoredBoardMemory(() => "player-2", new KeyValueStore(folder.FullName)).Recall());

            memory.Forget();
            Assert.Null(new StoredBoardMemory(() => "player-1", new KeyValueStore(folder.FullName)).Recall());
        }
        finally
        {
            // Runs after a failed assertion too, so no test folder is left behind.
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_refill_places_exactly_the_kept_cells_from_the_right_and_the_bottom()
    {
        var plan = FillPlanner.Refill(Board.Grid, 0.2f, firstCubeId: 7);

        // the same colours in the same cells; the ids are new
        Assert.Equal(BoardGridText.Format(Board.Grid), BoardGridText.Format(plan.Grid));
        Assert.Equal([2, 1, 0], plan.Columns.Where(c => c.Cubes.Count > 0).Select(c => c.Column));
        // Ids rise in placing order: column 2 takes 7, column 1 takes 8 and 9, column 0 takes 10
        // to 12, which leaves 13 as the next free id.
        Assert.Equal(Enumerable.Range(7, Board.Grid.CubeCount), plan.Columns.SelectMany(c => c.Cubes).Select(c => c.Cube.Id));
        Assert.Equal(7 + Board.Grid.CubeCount, plan.NextCubeId);
    }
}
