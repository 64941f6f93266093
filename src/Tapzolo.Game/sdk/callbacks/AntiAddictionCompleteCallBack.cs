/*
 * Logs each anti-addiction answer on the calling thread, then queues the matching action through
 * HostAnswer; a missing action still costs a queued step that does nothing.
 */
using Tapzolo.Engine.Logging;
using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Game.Sdk;

/// <summary>Receives the anti-addiction watch; the forced logout may come at any later time.</summary>
public sealed class AntiAddictionCompleteCallBack : IAntiAddictionCompleteCallBack
{
    public readonly Action? success;
    public readonly Action? fail;
    public readonly Action? forcedOffline;

    public AntiAddictionCompleteCallBack(Action? success, Action? fail, Action? forcedOffline)
    {
        this.success = success;
        this.fail = fail;
        this.forcedOffline = forcedOffline;
    }

    public void AntiAddictionInitSuccess()
    {
        Log.Info(" AntiAddictionInitSuccess ");
        HostAnswer.Post(() => success?.Invoke());
    }

    public void AntiAddictionInitFail()
    {
        Log.Info(" AntiAddictionInitFail ");
        HostAnswer.Post(() => fail?.Invoke());
    }

    /// <summary>
    /// Can follow a successful start, since no earlier answer closes this object; the login
    /// sequence then reports TooYoung even after LoginComplate.
    /// </summary>
    public void AntiAddictionForcedOffline()
    {
        Log.Info(" AntiAddictionForcedOffline ");
        HostAnswer.Post(() => forcedOffline?.Invoke());
    }
}
