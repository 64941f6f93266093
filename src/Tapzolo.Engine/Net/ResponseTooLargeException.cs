/*
 * Thrown by BoundedRead past its byte limit; WebRequest reports it as a DataProcessingError.
 */
namespace Tapzolo.Engine.Net;

internal sealed class ResponseTooLargeException(long limit)
    : Exception($"Response larger than {limit} bytes")
{
}
