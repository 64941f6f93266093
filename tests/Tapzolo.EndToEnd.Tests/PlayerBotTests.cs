/*
 * Tests the screen bot at two depths. The theory hands made-up cube positions straight to the
 * group search and runs no frames, while the facts draw a bare canvas, start the bot and advance
 * frames, watching whether it raises Stuck and with what message. The bot has only the drawn level
 * label and, where presses matter, a button to go by. The world is static state, so it is reset
 * before and after each test.
 */
using System.Numerics;
using Tapzolo.App.Autoplay;
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Rendering;
using Tapzolo.Game.Scenes;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Widgets;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>The screen bot's own judgement: groups read off the screen, and when it gives up and what it says then.</summary>
public sealed class PlayerBotTests : IDisposable
{
    private readonly HeadlessHost _frames = new();

    public PlayerBotTests()
    {
        // Field initializers run before this body, so the host already exists when the world is
        // emptied.
        World.Reset();
        SingletonTemplates.DestroyAll();
    }

    public void Dispose() => World.Reset();

    [Theory]
    // rows from the top; R, B and Y are colours, '.' an empty cell
    [InlineData(new[] { "RB", "RB", "RR" }, "R", 4)]
    [InlineData(new[] { "RB", "BR" }, "", 0)]
    [InlineData(new[] { "..Y", "BBY", "RRY" }, "Y", 3)]
    [InlineData(new[] { "RRBB" }, "R", 2)] // a tie goes to the group further left
    public void The_largest_group_is_read_off_the_cubes_positions_on_screen(string[] rows, string colour, int size)
    {
        const float pitch = 64f;
        var cubes = new List<SeenCube>();
        // Y grows downwards and each row sits 0.4 further right than the one above, so columns are
        // not exactly aligned: the Y cubes of the third case have X 228, 228.4 and 228.8 and must
        // still form one group of 3.
        for (var r = 0; r < rows.Length; r++)
        for (var c = 0; c < rows[r].Length; c++)
            if (rows[r][c] != '.')
                cubes.Add(new SeenCube(rows[r][c].ToString(), new Vector2(100 + c * pitch + 0.4f * r, 300 + r * pitch), pitch, Tappable: true));

        var group = ScreenBoard.LargestGroup(cubes);

        Assert.Equal(size, group.Count);
        // Assert.All passes on an empty list, so the case where equal colours touch only at
        // corners checks the size 0 alone.
        Assert.All(group, g => Assert.Equal(colour, g.Colour));
        if (rows[0] == "RRBB") Assert.All(group, g => Assert.True(g.Centre.X < 100 + 2 * pitch));
    }

    [Fact]
    public void Six_presses_that_change_nothing_stop_the_bot_and_it_says_where_it_is()
    {
        var canvas = Ui.Canvas("Panel", 10);
        Ui.Label(canvas.transform, "Level", "第4关", 30, Color.black, new Vector2(200, 50), new Vector2(0, 500));
        var dead = Ui.Button(canvas.transform, "btn_Close", null, new Vector2(200, 100), Vector2.Zero);
        var presses = 0;
        // The listener only counts and leaves the screen as it was, which makes each press
        // fruitless.
        dead.onClick.AddListener(() => presses++);
        var bot = PlayerBot.Start();
        string? stuck = null;
        bot.Stuck += r => stuck = r;

        // a button gets its time on the wall clock too, as its press may wait on the network
        Assert.True(_frames.UntilReal(() => stuck != null, TimeSpan.FromSeconds(30)), "the bot never gave up");
        Assert.Equal(PlayerBot.MaxFruitlessPresses, presses);
        // The 6 is spelled out here, so changing MaxFruitlessPresses breaks this line too.
        Assert.Contains("6 presses in a row changed nothing", stuck);
        Assert.Contains("level 4", stuck);
        Assert.Contains("btn_Close", stuck);
        _frames.Seconds(5f);
        Assert.Equal(PlayerBot.MaxFruitlessPresses, presses); // and it never presses again
    }

    [Fact]
    public void A_press_that_changes_the_screen_counts_as_progress()
    {
        var canvas = Ui.Canvas("Panel", 10);
        Ui.Label(canvas.transform, "Level", "第1关", 30, Color.black, new Vector2(200, 50), new Vector2(0, 500));
        var buttons = new List<Engine.UI.Button>();
        // each press swaps the button for a new one, so every press shows an effect
        void Next()
        {
            var b = Ui.Button(canvas.transform, "btn_Close", null, new Vector2(200, 100), Vector2.Zero);
            b.onClick.AddListener(() =>
            {
                GameObject.Destroy(b.gameObject);
                Next();
            });
            buttons.Add(b);
        }
        Next();
        var bot = PlayerBot.Start();
        string? stuck = null;
        bot.Stuck += r => stuck = r;

        // Twenty seconds stay well below the per-level time limit, so only fruitless presses could
        // stop the bot here.
        _frames.Seconds(20f);
        Assert.Null(stuck);
        // The first button exists before any press, so more than 12 buttons means at least 12
        // presses, twice the limit of 6.
        Assert.True(buttons.Count > 2 * PlayerBot.MaxFruitlessPresses, $"{buttons.Count} presses");
    }

    [Fact]
    public void No_level_passing_in_ninety_seconds_of_play_stops_the_bot()
    {
        var canvas = Ui.Canvas("Hud", 0);
        Ui.Label(canvas.transform, "Level", "第7关", 30, Color.black, new Vector2(200, 50), new Vector2(0, 500));
        var bot = PlayerBot.Start();
        string? stuck = null;
        bot.Stuck += r => stuck = r;

        // With no button to press, time alone can stop the bot: it must be silent at 85 seconds
        // and stuck by 95.
        _frames.Seconds(PlayerBot.MaxSecondsPerLevel - 5f);
        Assert.Null(stuck);
        Assert.True(_frames.Until(() => stuck != null, 10f), "the bot waited for ever");
        Assert.Contains("no level passed in 90 s", stuck);
        Assert.Contains("level 7", stuck);
        Assert.Equal(0, bot.Presses);
    }
}
