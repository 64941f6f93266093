using Tapzolo.Engine.Logging;
using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Host;

/// <summary>The desktop's utility class: JSON objects and unit conversion at the configured density.</summary>
public sealed class DesktopHelper : IAndroidToHostHelper
{
    private readonly float _density;

    public DesktopHelper(float density) => _density = density > 0 ? density : 1f;

    public IHostJsonObject CreateJsonObject() => new HostJsonObject();

    /// <summary>The desktop has no host classes to make.</summary>
    public object? CreateObject(string className) => null;

    public int dpToPx(IHostActivity? context, float dp) => (int)MathF.Round(dp * _density);

    public int pxToDp(IHostActivity? context, float px) => (int)MathF.Round(px / _density);

    public void InitAppLogConfig(IHostActivity? context, string appId, string channel) => Log.Info($"app log configured for {appId} on {channel}");
}
