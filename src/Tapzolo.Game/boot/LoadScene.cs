using Tapzolo.Engine;

namespace Tapzolo.Game.Boot;

/// <summary>The boot scene's entry: it starts the boot manager and hands it the backend switch before any request leaves.</summary>
public sealed class LoadScene : Component
{
    public bool bIsOfficial = true;

    protected override void OnCreate()
    {
        // the copy comes first: the boot's first request goes out only after answers that arrive on later frames
        LoadMgr.bIsOfficial = bIsOfficial;
        LoadMgr.CreateInstance();
    }
}
