namespace Tapzolo.Server.Settings;

/// <summary>The operator's settings, from the "Tapzolo" section (command line, appsettings or Tapzolo__… environment variables).</summary>
public sealed class ServerSettings
{
    public const string Section = "Tapzolo";

    /// <summary>Folder of the SQLite file; defaults to the user's local data folder.</summary>
    public string? DataDir { get; set; }
    /// <summary>"sqlite" or "postgres"; a connection string without a provider means PostgreSQL.</summary>
    public string? DatabaseProvider { get; set; }
    public string? ConnectionString { get; set; }
    /// <summary>Bearer token of the admin endpoints; they are switched off while it is unset.</summary>
    public string? AdminToken { get; set; }
    /// <summary>Lets "/api/v1/wechat_user/gm_clear_data" reset a player's data.</summary>
    public bool GmEnabled { get; set; }
    /// <summary>Makes the simulated wallet refuse every transfer, to exercise the failure path.</summary>
    public bool FailPayouts { get; set; }
    public string WalletMerchantName { get; set; } = "Tapzolo 模拟钱包";
    /// <summary>
    /// How often an instance looks for an economy another instance sharing the database saved: the longest an
    /// operator's change takes to be in force on every instance. The instance that saved it uses it at once.
    /// </summary>
    public int EconomyRefreshSeconds { get; set; } = 15;

    /// <summary>
    /// File holding the key the ad network signs its view reports with (its text, trimmed). The key itself is
    /// never taken from the command line; <see cref="AdReportKey"/> serves a settings file or the environment.
    /// Without a key no report is accepted, so no video-gated credit can be taken.
    /// </summary>
    public string? AdReportKeyFile { get; set; }
    public string? AdReportKey { get; set; }
    /// <summary>How far a report's timestamp may lie from this server's clock, either way.</summary>
    public int AdReportWindowSeconds { get; set; } = 300;
    /// <summary>How long a reported view can still be used for a credit.</summary>
    public int AdViewValidMinutes { get; set; } = 10;
    public RewardedPlacements Placements { get; set; } = new();

    public bool UsePostgres =>
        string.Equals(DatabaseProvider, "postgres", StringComparison.OrdinalIgnoreCase)
        || (string.IsNullOrWhiteSpace(DatabaseProvider) && !string.IsNullOrWhiteSpace(ConnectionString));

    public string ResolveDataDir() =>
        !string.IsNullOrWhiteSpace(DataDir)
            ? Path.GetFullPath(DataDir)
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Tapzolo", "server");

    public void Validate()
    {
        if (DatabaseProvider is { Length: > 0 } provider && provider is not ("sqlite" or "postgres"))
            throw new InvalidOperationException($"--database-provider must be sqlite or postgres, not '{provider}'");
        if (UsePostgres && string.IsNullOrWhiteSpace(ConnectionString))
            throw new InvalidOperationException("the postgres provider needs --connection-string");
        if (AdminToken is { Length: > 0 and < 16 })
            throw new InvalidOperationException("the admin token must be at least 16 characters");
        if (AdReportWindowSeconds <= 0 || AdViewValidMinutes <= 0)
            throw new InvalidOperationException("the ad report window and the ad view's validity must be positive");
    }
}
