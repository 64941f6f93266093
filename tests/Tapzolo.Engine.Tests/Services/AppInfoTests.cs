/*
 * Checks the static AppInfo service and the DefaultDataFolder lookup: opening web addresses,
 * placing and creating the data folder, quitting, and forced reachability. AppInfo keeps its state
 * in static members, so the constructor resets it and installs an opener that records addresses in
 * _opened instead of starting a browser. Dispose resets it again so that no setting leaks into a
 * later test. xUnit builds a new instance for each theory row, so _opened starts empty every time.
 */
using System.ComponentModel;
using Tapzolo.Engine.Application;

namespace Tapzolo.Engine.Tests.Services;

public sealed class AppInfoTests : IDisposable
{
    private readonly List<Uri> _opened = [];

    public AppInfoTests()
    {
        AppInfo.Reset();
        AppInfo.UrlOpener = _opened.Add;
    }

    public void Dispose() => AppInfo.Reset();

    [Theory]
    [InlineData("https://example.com/help?x=1", "https://example.com/help?x=1")]
    [InlineData("HTTP://Example.com/a b", "http://example.com/a%20b")]
    public void Web_addresses_are_handed_to_the_opener_as_one_normalised_address(string url, string expected)
    {
        // The second row shows the normalising: scheme and host become lower case and the space
        // becomes %20.
        Assert.True(AppInfo.OpenUrl(url));
        Assert.Equal(expected, Assert.Single(_opened).AbsoluteUri);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/x")]
    [InlineData("weixin://dl/business")]
    [InlineData("--help")]
    [InlineData("example.com/no-scheme")]
    [InlineData("")]
    public void Anything_but_http_and_https_is_refused_and_logged(string url)
    {
        using var log = new LogCapture();

        Assert.False(AppInfo.OpenUrl(url));

        Assert.Empty(_opened);
        Assert.Contains(log.Errors, m => m.Text.Contains("refused"));
    }

    [Fact]
    public void A_desktop_without_a_browser_opener_answers_false_with_an_error_logged()
    {
        // The opener's exception must not reach the caller; OpenUrl turns it into false and one
        // logged error.
        AppInfo.UrlOpener = _ => throw new Win32Exception(2, "No such file or directory");
        using var log = new LogCapture();

        Assert.False(AppInfo.OpenUrl("https://example.com"));
        Assert.Single(log.Errors);
    }

    [Theory]
    [InlineData("/xdg/data", "/home/p", "/xdg/data/Tapzolo")]
    [InlineData("", "/home/p", "/home/p/.local/share/Tapzolo")]
    [InlineData("relative/data", "/home/p", "/home/p/.local/share/Tapzolo")]
    [InlineData(null, "/home/p", "/home/p/.local/share/Tapzolo")]
    public void The_default_data_folder_follows_xdg(string? xdgDataHome, string home, string expected)
    {
        // Resolve takes its variables through a function, so the process environment stays
        // untouched. Null, empty and relative XDG values all fall back to HOME.
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["HOME"] = home };
        Assert.Equal(expected, DefaultDataFolder.Resolve(name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void A_configured_data_folder_is_created_owner_only_on_first_use()
    {
        using var temp = new TempFolder();
        var folder = Path.Combine(temp.Path, "a", "Tapzolo");
        AppInfo.PersistentDataPath = folder;
        // Assigning the path must not touch the disk; the getter below creates the folder.
        Assert.False(Directory.Exists(folder));

        Assert.Equal(folder, AppInfo.PersistentDataPath);

        Assert.True(Directory.Exists(folder));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
    }

    [Fact]
    public void Quit_is_announced_once()
    {
        var announced = 0;
        AppInfo.QuitRequested += () => announced++;

        AppInfo.Quit();
        AppInfo.Quit();

        Assert.True(AppInfo.IsQuitting);
        Assert.Equal(1, announced);
    }

    [Fact]
    public void Forced_reachability_overrides_the_network_interfaces()
    {
        // Two different values are forced in turn, so the machine's real network state cannot make
        // both checks pass by chance.
        AppInfo.ForceReachability = InternetReachability.NotReachable;
        Assert.Equal(InternetReachability.NotReachable, AppInfo.InternetReachability);
        AppInfo.ForceReachability = InternetReachability.ReachableViaLocalAreaNetwork;
        Assert.Equal(InternetReachability.ReachableViaLocalAreaNetwork, AppInfo.InternetReachability);
    }
}
