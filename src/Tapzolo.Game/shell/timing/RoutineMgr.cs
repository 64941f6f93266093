using Tapzolo.Game.Sdk;

namespace Tapzolo.Game.Shell.Timing;

/// <summary>A scene-independent host for scheduled callbacks, so they keep running when the panel that asked is hidden.</summary>
public sealed class RoutineMgr : SingletonMono<RoutineMgr>
{
}
