namespace Tapzolo.Game.Sdk.Host;

/// <summary>The host's utility class: JSON objects, object creation and unit conversion.</summary>
public interface IAndroidToHostHelper
{
    IHostJsonObject CreateJsonObject();
    /// <summary>An object of the named host class, or null when the host has none.</summary>
    object? CreateObject(string className);
    int dpToPx(IHostActivity? context, float dp);
    int pxToDp(IHostActivity? context, float px);
    void InitAppLogConfig(IHostActivity? context, string appId, string channel);
}
