namespace Tapzolo.Game.Backend.Records;

/// <summary>Asks for one remote configuration table by name ("CloudConfig" at boot).</summary>
public sealed class ConfigData
{
    public string? table_name;
}
