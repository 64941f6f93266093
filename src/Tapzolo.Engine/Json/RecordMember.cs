namespace Tapzolo.Engine.Json;

/// <summary>One public field or property of a record, with accessors compiled once.</summary>
internal sealed class RecordMember
{
    public RecordMember(string name, Type type, Func<object, object?> get, Action<object, object?>? set)
    {
        Name = name;
        Type = type;
        Get = get;
        Set = set;
    }

    /// <summary>The member's name, which is also its JSON key.</summary>
    public string Name { get; }

    public Type Type { get; }

    public Func<object, object?> Get { get; }

    /// <summary>Absent for read-only members, which are written but never filled by a mapping.</summary>
    public Action<object, object?>? Set { get; }
}
