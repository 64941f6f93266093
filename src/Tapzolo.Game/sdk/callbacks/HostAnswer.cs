using Tapzolo.Engine.Logging;

namespace Tapzolo.Game.Sdk;

/// <summary>
/// How every callback proxy hands a host answer over: the only step on the host's thread is to queue the
/// action for the main thread, where it runs in the host's delivery order, one per frame.
/// </summary>
internal static class HostAnswer
{
    public static void Post(Action action)
    {
        var dispatcher = HostMainThreadTask.Registered;
        if (dispatcher == null)
        {
            // The dispatcher is made before the first host call; an answer after it was torn down has nowhere to go.
            Log.Error("HostMainThreadTask is missing; a host answer was dropped");
            return;
        }
        dispatcher.Runnable(action);
    }
}
