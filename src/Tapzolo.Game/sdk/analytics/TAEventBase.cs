using Tapzolo.Engine.Json;
using Tapzolo.Engine.Logging;

namespace Tapzolo.Game.Sdk;

/// <summary>An event made of a name and a record, sent as the record's JSON text.</summary>
public class TAEventBase
{
    private readonly string _name;
    private readonly object _record;

    public TAEventBase(string name, object record)
    {
        _name = name;
        _record = record;
    }

    public void Track()
    {
        var json = JsonWriter.Serialize(_record);
        OziRNative.Instance.SSTrack(_name, json);
        Log.Info("json :" + json);
    }
}
