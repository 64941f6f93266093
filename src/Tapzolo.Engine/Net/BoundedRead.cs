namespace Tapzolo.Engine.Net;

/// <summary>Reads a whole answer into memory, refusing one that grows past the limit instead of exhausting memory.</summary>
internal static class BoundedRead
{
    public static async Task<byte[]> ReadAllAsync(Stream source, long? declaredLength, int limit, CancellationToken token)
    {
        if (declaredLength > limit) throw new ResponseTooLargeException(limit);
        using var buffer = new MemoryStream(declaredLength is > 0 and var n ? (int)n : 0);
        var chunk = new byte[81920];
        int read;
        while ((read = await source.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > limit) throw new ResponseTooLargeException(limit);
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }
}
