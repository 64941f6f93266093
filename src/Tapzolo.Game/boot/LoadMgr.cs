namespace Tapzolo.Game.Boot;

/// <summary>The boot's backend switch.</summary>
public partial class LoadMgr
{
    /// <summary>True chooses the production backend, false the staging one. The app sets it at start-up and
    /// builds the backend's settings from it (the requests follow those settings); the boot scene copies its
    /// own switch here as well.</summary>
    public static bool bIsOfficial;
}
