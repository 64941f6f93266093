using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Host;

/// <summary>The desktop's one activity: the game window. It is also where the host keeps it.</summary>
public sealed class DesktopActivity : IHostActivity, IActivityLookup
{
    public string name => "desktop-window";
    public IHostActivity? currentActivity => this;
    public object? sHostPlayer => this;
    public override string ToString() => name;
}
