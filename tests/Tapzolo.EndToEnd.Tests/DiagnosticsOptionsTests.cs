/*
 * Pins how the command line selects a diagnostics screen, by parsing argument arrays in memory
 * without launching the game. Accepted names come back unchanged, bad or clashing ones throw
 * OptionException, and the parsed options then decide the data folder.
 */
using Tapzolo.App;
using Tapzolo.Engine.Application;

namespace Tapzolo.EndToEnd.Tests;

public sealed class DiagnosticsOptionsTests
{
    [Theory]
    [InlineData("function")]
    [InlineData("sample")]
    [InlineData("analytics")]
    [InlineData("logger")]
    public void Each_check_screen_is_named_on_the_command_line(string name) =>
        Assert.Equal(name, AppOptions.Parse(["--diagnostics", name]).Diagnostics);

    [Theory]
    [InlineData("--diagnostics", "board", "wants one of function, sample, analytics, logger")]
    [InlineData("--diagnostics", "", "wants one of")]
    [InlineData("--diagnostics", "function --headless", "does not go with --headless")]
    [InlineData("--board-only", "--diagnostics sample", "does not go with")]
    public void A_wrong_or_clashing_screen_is_refused_with_a_clear_message(string first, string rest, string message)
    {
        // Splitting on spaces lets one string carry several arguments: "function --headless" gives
        // three in all with first. A zero-length rest still adds one empty argument, so the option
        // has a value to reject.
        var args = new[] { first }.Concat(rest.Length == 0 ? [""] : rest.Split(' ')).ToArray();
        var e = Assert.Throws<OptionException>(() => AppOptions.Parse(args));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void The_help_names_the_screens() =>
        Assert.Contains("--diagnostics NAME", AppOptions.Usage);

    [Fact]
    public void Without_a_data_folder_the_checks_keep_a_player_of_their_own_apart_from_the_game()
    {
        Assert.Null(DiagnosticsRun.DataDir(AppOptions.Parse([])));
        // Both sides read the process-wide PersistentDataPath, so no fixed path is assumed; an
        // explicit --data-dir replaces this default entirely.
        Assert.Equal(Path.Combine(AppInfo.PersistentDataPath, "diagnostics"), DiagnosticsRun.DataDir(AppOptions.Parse(["--diagnostics", "function"])));
        Assert.Equal("/tmp/named", DiagnosticsRun.DataDir(AppOptions.Parse(["--diagnostics", "function", "--data-dir", "/tmp/named"])));
    }
}
