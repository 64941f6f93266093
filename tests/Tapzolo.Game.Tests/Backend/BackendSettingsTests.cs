/*
 * Checks how the backend addresses are read from command-line arguments, which has three outcomes:
 * a settings object, null when no backend option is present, or an ArgumentException for an
 * unusable value.
 */
using Tapzolo.Game.Backend;

namespace Tapzolo.Game.Tests.Backend;

public sealed class BackendSettingsTests
{
    /// <summary>
    /// The rows show a trailing slash being trimmed, an unrelated option being passed over, and a
    /// lone address, production or staging, serving for both.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--backend-url", "https://api.example.invalid/" }, "https://api.example.invalid", "https://api.example.invalid")]
    [InlineData(new[] { "--window", "--backend-url", "http://127.0.0.1:5080", "--staging-backend-url", "http://127.0.0.1:5081" }, "http://127.0.0.1:5080", "http://127.0.0.1:5081")]
    [InlineData(new[] { "--staging-backend-url", "http://127.0.0.1:5081" }, "http://127.0.0.1:5081", "http://127.0.0.1:5081")]
    public void The_command_line_names_the_production_and_staging_backends(string[] args, string production, string staging)
    {
        var settings = BackendSettings.FromCommandLine(args)!;

        Assert.Equal((production, staging), (settings.BaseUrl(true), settings.BaseUrl(false)));
        // None of the rows sets a timeout, so this is the default.
        Assert.Equal(TimeSpan.FromSeconds(10), settings.GetTimeout);
    }

    [Fact]
    public void Without_a_backend_option_there_are_no_settings()
    {
        Assert.Null(BackendSettings.FromCommandLine(["--window"]));
    }

    /// <summary>
    /// In turn: a missing value, a scheme other than http or https, no scheme at all, and an
    /// address with a query string.
    /// </summary>
    [Theory]
    [InlineData("--backend-url")]
    [InlineData("--backend-url", "file:///etc")]
    [InlineData("--backend-url", "api.example.invalid")]
    [InlineData("--backend-url", "https://api.example.invalid/?debug=1")]
    public void An_unusable_backend_option_is_refused_with_a_reason(params string[] args)
    {
        var refused = Assert.Throws<ArgumentException>(() => BackendSettings.FromCommandLine(args));
        Assert.False(string.IsNullOrEmpty(refused.Message));
    }
}
