using Tapzolo.Engine.Logging;
using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Game.Sdk;

/// <summary>The host's current activity, looked up once on first use; almost every host call takes it first.</summary>
public sealed class Activity : SingletonTemplate<Activity>
{
    public IHostActivity? context;
    public IActivityLookup? activityCls;
    public object? activityObj;

    public override void Init()
    {
        Log.Info("Activity init");
        var host = HostBridge.Installed;
        if (host == null)
        {
            // Host calls made without an activity fail inside their own wrappers and take their fallbacks.
            Log.Error("Activity init: no host is installed");
            return;
        }
        activityCls = host.ActivityLookup;
        context = activityCls.currentActivity;
        activityObj = activityCls.sHostPlayer;
        Log.Info("activityObj :" + activityObj);
    }
}
