namespace Tapzolo.Game.Sdk;

/// <summary>One line of the diagnostics log view.</summary>
public sealed class LogInfo
{
    public LogTag tag;
    public string log = "";

    public LogInfo() { }

    public LogInfo(LogTag tag, string log)
    {
        this.tag = tag;
        this.log = log;
    }
}
