using Tapzolo.Engine;
using Tapzolo.Engine.Logging;
using Tapzolo.Game.Sdk;

namespace Tapzolo.Host;

/// <summary>
/// How the host's drawn pieces reach the scene: scene objects are made and changed on the main thread only,
/// so work asked for on a host thread is handed to the game's dispatcher.
/// </summary>
internal static class MainThread
{
    public static void Run(Action work)
    {
        if (World.IsMainThread)
        {
            work();
            return;
        }
        var dispatcher = HostMainThreadTask.Registered;
        if (dispatcher == null)
        {
            Log.Error("host window work dropped: the main-thread dispatcher is missing");
            return;
        }
        dispatcher.Runnable(work);
    }
}
