using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Game.Board.Rules;

namespace Tapzolo.Game.Board;

/// <summary>
/// The board: it owns the grid of cubes, creates and fills a level, turns taps into clears, settles the cubes,
/// shows the idle hint and ends a level's play. What happens is decided by the pure rules in <c>board/rules</c>
/// (a tap's whole outcome by <see cref="TapRules"/>); this component animates it, each sequence as one routine,
/// and announces its moments (see the events) to the tutorial and analytics, which listen.
/// </summary>
public sealed partial class CubeManger : Component
{
    public static CubeManger? Instance { get; private set; }

    // the board's own state: others read it, only the board changes it
    public OrderedDictionary<CubeType, Func<GameObject>> CubeTemplateDict { get; private set; } = new();
    public OrderedDictionary<GameCubeCollect, GameObject> CubeRemoveDict { get; private set; } = new();
    public OrderedDictionary<GameCubeCollect, GameObject> CubeChangeDict { get; private set; } = new();
    public OrderedDictionary<GameCubeCollect, GameObject> CubeRemoveTipsDict { get; private set; } = new();

    /// <summary>
    /// The one map from cell to cube object, indexed like <see cref="Grid"/>. A cell is empty here while the
    /// rules' grid still holds its cube in two cases: a column of the fill not yet created, and a cube of the
    /// running clear that has already burst.
    /// </summary>
    public GameCubeCollect?[,] Cubes { get; private set; } = new GameCubeCollect?[BoardGrid.Columns, BoardGrid.Rows];

    public int nScore { get; private set; }
    public float nTime { get; private set; }

    // scene settings, set by the scene that builds the board
    public CubeTemplate[] CubeTemplates = [];
    public CubeType[] cubeTypes = [LevelColours.Initial.Slot0, LevelColours.Initial.Slot1];
    public GameObject? obj_BoxOpen;
    public GameObject? obj_Cube;
    public int xColumn = BoardGrid.Columns;
    public int yRow = BoardGrid.Rows;
    public float FillTime = FillPlanner.DefaultFillTime;
    public GameObject? StarPar;
    public IBoardTutorialTargets? costomsRedMove;
    public GameObject? CubeBg;
    public GameObject? Red;
    public int[] GreenHandX = FirstLevelPattern.Default.GreenHandX.ToArray();
    public Vector2[] GreenHandXY = FirstLevelPattern.Default.GreenHandXY.ToArray();

    // the locks the shell sets: panels lock and unlock taps, the level start stops the hint
    public bool bIsClick;
    public bool bIsTips;

    /// <summary>The colour draws of the fill; tests and the --seed option make them repeatable.</summary>
    public Random random = new();

    /// <summary>The board as the rules see it: which cube (by id) sits in which cell.</summary>
    public BoardGrid Grid { get; private set; } = BoardGrid.Empty;

    private int _nextCubeId = 1;

    /// <summary>True while a level's fill routine is running.</summary>
    public bool IsFilling { get; private set; }

    /// <summary>True from a tap until the clear's cubes have been processed.</summary>
    public bool IsClearing { get; private set; }

    /// <summary>
    /// True from a tap until its clear's score is reported and the board opens itself again. A tap meanwhile
    /// would be resolved on a grid the running clear is still changing, so none is taken, whoever unlocked the board.
    /// </summary>
    public bool IsBusy { get; private set; }

    /// <summary>
    /// What locked the board from outside (a panel, a tutorial step) lets go of it: it takes taps again when
    /// <paramref name="open"/> holds, unless a clear is still running, which opens the board itself when it ends.
    /// </summary>
    public void Reopen(bool open = true) => bIsClick = open && !IsBusy;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The HUD around the board, handed over by the screen that assembles both; without one the board plays on by itself.</summary>
    public IBoardHud? Tool { get; set; }

    /// <summary>The player state the board reports scores and level ends to, handed over the same way.</summary>
    public IBoardPlayer? PlayerManger { get; set; }

    private IBoardHud? Hud => Tool;
    private IBoardPlayer? Player => PlayerManger;
    private int StageNum => Player?.Stage_num ?? 1;

    public Vector3 CorrectPosition(int x, int y) => BoardGeometry.CorrectPosition(transform.position, x, y, xColumn, yRow);

    /// <summary>True when cell (x, y) is yellow in the first-level pattern.</summary>
    public bool Greenhand(int x, int y) =>
        GreenHandX.Contains(x) || GreenHandXY.Any(c => (int)c.X == x && (int)c.Y == y);

    private FirstLevelPattern FirstLevel => new(GreenHandX, GreenHandXY);

    /// <summary>Starts a new level's board: fresh maps and grid, the level's two colours, then the fill.</summary>
    public void GameBegin()
    {
        CubeTemplateDict = new();
        CubeRemoveDict = new();
        CubeChangeDict = new();
        CubeRemoveTipsDict = new();
        Cubes = new GameCubeCollect?[xColumn, yRow];
        Grid = BoardGrid.Empty;
        StopAllRoutines();
        IsFilling = false;
        IsClearing = false;
        IsBusy = false;

        if (ResumableBoard() is { } saved)
        {
            // the level picks up where the last run left it: its colours and cells come back, nothing is drawn
            cubeTypes[0] = saved.Colours.Slot0;
            cubeTypes[1] = saved.Colours.Slot1;
            UseTemplates(saved.Grid.OccupiedCells().Select(cell => saved.Grid[cell].Type));
            StartRoutine(AllFill(FillPlanner.Refill(saved.Grid, FillTime, _nextCubeId)));
            return;
        }

        var draw = ColourDraw.Choose(new LevelColours(cubeTypes[0], cubeTypes[1]), CubeTemplates.Length, random);
        cubeTypes[0] = draw.Slots.Slot0;
        cubeTypes[1] = draw.Slots.Slot1;
        UseTemplates(draw.Drawn);

        Track("level_start", new Dictionary<string, object> { ["level_id"] = StageNum });
        Track("level_begins", new Dictionary<string, object> { ["level_id"] = StageNum, ["level_name"] = "关卡开始" + StageNum });
        var firstLevel = IsFirstLevel() ? FirstLevel : null;
        StartRoutine(AllFill(FillPlanner.Plan(new LevelColours(cubeTypes[0], cubeTypes[1]), firstLevel, FillTime, random, _nextCubeId)));
    }

    private void UseTemplates(IEnumerable<CubeType> colours)
    {
        foreach (var colour in colours)
            if (!CubeTemplateDict.ContainsKey(colour)) CubeTemplateDict[colour] = CubeTemplates[(int)colour].template;
    }

    /// <summary>Copies the template of the colour into cell [x, r] (one row above its resting place) and returns its record.</summary>
    public GameCubeCollect CreatNewCube(int x, int r, CubeType type)
    {
        Func<GameObject>? template = null;
        foreach (var entry in CubeTemplates)
            if (entry.type == type) template = entry.template;
        if (template == null) throw new InvalidOperationException($"the board has no cube template for {type}");
        var obj = template();
        obj.transform.SetParent(obj_Cube?.transform ?? transform, false);
        obj.transform.position = CorrectPosition(x, r);
        obj.SetActive(true);
        var record = obj.GetComponent<GameCubeCollect>() ?? throw new InvalidOperationException($"the {type} cube template has no cube record");
        Cubes[x, r] = record;
        record.Init(x, r, this, type);
        return record;
    }

    /// <summary>
    /// The board as a tap finds it: the cubes that have been created. While the fill runs, <see cref="Grid"/>
    /// already holds the columns still to come, so a level's rules see the whole board; a tap must not reach them.
    /// </summary>
    public BoardGrid StandingCubes => IsFilling ? Grid.Without(Grid.OccupiedCells().Where(cell => ViewAt(cell) == null)) : Grid;

    /// <summary>Whether a tap on this cube would clear a group: it must have a same-coloured neighbour on the board now.</summary>
    public bool CanTap(GameCubeCollect cube)
    {
        var standing = StandingCubes;
        return standing.Find(cube.CubeId) is { } cell && GroupSearch.CanTap(standing, cell);
    }

    /// <summary>The cube object standing in a cell, if any.</summary>
    private GameCubeCollect? ViewAt(Cell cell) => Cubes[cell.Column, cell.Row] is { IsDestroyed: false } record ? record : null;
}
