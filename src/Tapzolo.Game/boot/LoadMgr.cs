namespace Tapzolo.Game.Boot;

/// <summary>The backend switch every request reads.</summary>
public partial class LoadMgr
{
    /// <summary>True sends every request to the production backend, false to the staging one; copied from the
    /// boot scene before the first request and read anew by each request.</summary>
    public static bool bIsOfficial;
}
