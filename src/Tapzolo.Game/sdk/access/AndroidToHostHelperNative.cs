using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Game.Sdk;

/// <summary>The game's door to the host's utility class: JSON objects, object creation, unit conversion.</summary>
public sealed class AndroidToHostHelperNative : SingletonTemplate<AndroidToHostHelperNative>
{
    public IAndroidToHostHelper? androidToHostHelper;

    public override void Init() => androidToHostHelper = HostBridge.Installed?.AndroidToHostHelper;

    private IAndroidToHostHelper Helper => androidToHostHelper ?? HostBridge.Require().AndroidToHostHelper;

    private static IHostActivity? Context => Activity.Instance.context;

    public void InitAppLogConfig(string appId, string channel) => Helper.InitAppLogConfig(Context, appId, channel);

    public object? CreateAndroidObject(string className) => Helper.CreateObject(className);

    public IHostJsonObject CreateJsonObject() => Helper.CreateJsonObject();

    /// <summary>
    /// A host object holding every entry of <paramref name="properties"/> in order, each value as its text
    /// form (see <see cref="HostText"/>). A missing map gives the empty object.
    /// </summary>
    /// <exception cref="ArgumentNullException">A value is missing; nothing of the map should then be sent.</exception>
    public IHostJsonObject CreateJsonObject(IEnumerable<KeyValuePair<string, object>>? properties)
    {
        var made = CreateJsonObject();
        if (properties == null) return made;
        foreach (var (key, value) in properties) made.put(key, HostText.Of(value));
        return made;
    }

    public int dpToPx(float dp) => Helper.dpToPx(Context, dp);

    public int pxToDp(float px) => Helper.pxToDp(Context, px);
}
