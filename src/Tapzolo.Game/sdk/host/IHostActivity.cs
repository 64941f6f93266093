namespace Tapzolo.Game.Sdk.Host;

/// <summary>The host's current activity: the first argument of almost every host call.</summary>
public interface IHostActivity
{
    string name { get; }
}
