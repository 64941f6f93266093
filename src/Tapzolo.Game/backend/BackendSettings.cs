namespace Tapzolo.Game.Backend;

/// <summary>
/// Where the backend is and which of its two deployments the requests go to. The addresses are deployment
/// settings (the app's command line or settings file), never part of the code; the app sets
/// <see cref="Current"/> once at start-up, before the first request, with the official/staging choice taken
/// from the boot switch <c>LoadMgr.bIsOfficial</c>.
/// </summary>
public sealed record BackendSettings
{
    public static readonly TimeSpan DefaultGetTimeout = TimeSpan.FromSeconds(10);

    /// <param name="productionBaseUrl">Absolute http(s) origin used while <see cref="Official"/> is true.</param>
    /// <param name="stagingBaseUrl">Absolute http(s) origin used while it is false.</param>
    /// <param name="getTimeout">How long a GET may take before it counts as a network error; 10 seconds unless a test shortens it.</param>
    /// <exception cref="ArgumentException">An address that is not an absolute http or https URL, or a timeout that is not positive.</exception>
    public BackendSettings(string productionBaseUrl, string stagingBaseUrl, TimeSpan? getTimeout = null)
    {
        ProductionBaseUrl = Checked(productionBaseUrl, nameof(productionBaseUrl));
        StagingBaseUrl = Checked(stagingBaseUrl, nameof(stagingBaseUrl));
        GetTimeout = getTimeout ?? DefaultGetTimeout;
        if (GetTimeout <= TimeSpan.Zero) throw new ArgumentException("the GET timeout must be positive", nameof(getTimeout));
    }

    /// <summary>The settings every request reads; null until the app has set them, and then every request fails.</summary>
    public static BackendSettings? Current { get; set; }

    /// <summary>Without a trailing slash, so a path ("/elimination/stages") is simply appended.</summary>
    public string ProductionBaseUrl { get; }

    public string StagingBaseUrl { get; }

    public TimeSpan GetTimeout { get; }

    /// <summary>True sends every request to the production backend, false (the default) to the staging one.</summary>
    public bool Official { get; init; }

    /// <summary>The origin every request goes to under these settings.</summary>
    public string BaseUrl() => BaseUrl(Official);

    public string BaseUrl(bool official) => official ? ProductionBaseUrl : StagingBaseUrl;

    /// <summary>
    /// Reads "--backend-url URL" (production) and "--staging-backend-url URL" (staging, defaults to the
    /// production one) from the command line; null when no backend address is given.
    /// </summary>
    /// <exception cref="ArgumentException">An option without its value, or an address that is not usable.</exception>
    public static BackendSettings? FromCommandLine(IReadOnlyList<string> args)
    {
        string? production = null, staging = null;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] is not ("--backend-url" or "--staging-backend-url")) continue;
            if (i + 1 >= args.Count) throw new ArgumentException(args[i] + " needs an address", nameof(args));
            if (args[i] == "--backend-url") production = args[++i];
            else staging = args[++i];
        }
        if (production is null && staging is null) return null;
        return new BackendSettings(production ?? staging!, staging ?? production!);
    }

    private static string Checked(string url, string name)
    {
        ArgumentNullException.ThrowIfNull(url, name);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            throw new ArgumentException($"'{url}' is not an absolute http or https address", name);
        if (!string.IsNullOrEmpty(uri.Query) || !string.IsNullOrEmpty(uri.Fragment))
            throw new ArgumentException($"'{url}' must not carry a query or fragment: request paths are appended to it", name);
        return url.TrimEnd('/');
    }
}
