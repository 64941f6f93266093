/*
 * Sends named analytics events to the host; an event without a name is logged and dropped, and a
 * throwing host call is only logged, since no callback exists.
 */
using Tapzolo.Engine.Logging;
using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Game.Sdk;

// Analytics reports; the host owns the analytics back end.
public sealed partial class OziRNative
{
    public void SSTrack(string? name, IHostJsonObject? properties)
    {
        if (!NamedOrLog(name)) return;
        Protect("SSTrack", () => Center.SSTrack(name!, properties), null);
    }

    public void SSTrack(string? name, string properties)
    {
        if (!NamedOrLog(name)) return;
        Protect("SSTrack", () => Center.SSTrack(name!, properties), null);
    }

    /// <summary>
    /// The cast picks the JSON-object overload; a bare null would fit both.
    /// </summary>
    public void SSTrack(string? name) => SSTrack(name, (IHostJsonObject?)null);

    private static bool NamedOrLog(string? name)
    {
        if (!string.IsNullOrEmpty(name)) return true;
        Log.Error("SSTrack name is null");
        return false;
    }
}
