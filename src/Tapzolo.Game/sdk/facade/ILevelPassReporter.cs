namespace Tapzolo.Game.Sdk;

/// <summary>The host's risk control, told once for every passed level.</summary>
public interface ILevelPassReporter
{
    void pass();
}
