namespace Tapzolo.Engine.Net;

public enum WebRequestResult
{
    /// <summary>Not sent yet, or still waiting for the answer.</summary>
    InProgress,
    Success,
    /// <summary>No answer: the host could not be resolved or reached, the connection broke, or the time ran out.</summary>
    ConnectionError,
    /// <summary>The server answered with a status of 400 or above; the answer's body is still readable.</summary>
    ProtocolError,
    /// <summary>An answer arrived but could not be taken in, for example because it was too large.</summary>
    DataProcessingError,
}
