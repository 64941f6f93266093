namespace Tapzolo.Engine.Json;

/// <summary>The text handed to the parser is not JSON at all.</summary>
/// <remarks>Kept apart from <see cref="JsonShapeException"/> because the two end differently: a body that
/// does not parse is logged by the transport, a well-formed body of the wrong shape just ends one callback.</remarks>
public sealed class JsonParseException : Exception
{
    public JsonParseException(string message, Exception? inner = null) : base(message, inner)
    {
    }
}
