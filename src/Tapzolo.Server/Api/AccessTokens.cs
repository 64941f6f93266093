using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Tapzolo.Server.Api;

/// <summary>Issues random access tokens and the SHA-256 digests that the store keeps instead of them.</summary>
public static class AccessTokens
{
    private const int DigestHexLength = SHA256.HashSizeInBytes * 2;
    /// <summary>Issued tokens are 43 characters; anything much longer is not one of ours.</summary>
    private const int MaxTokenLength = 128;

    public static string Create() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(32))
        .TrimEnd('=').Replace('+', '-').Replace('/', '_');

    public static string Hash(string token) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    /// <summary>Whether the token's digest is the stored one, compared in constant time; checked on every request, so nothing is allocated.</summary>
    public static bool Matches(string token, string? storedHash)
    {
        if (storedHash is not { Length: DigestHexLength } || token.Length > MaxTokenLength)
            return false;
        Span<byte> utf8 = stackalloc byte[MaxTokenLength * 3];
        Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
        Span<char> hex = stackalloc char[DigestHexLength];
        SHA256.HashData(utf8[..Encoding.UTF8.GetBytes(token, utf8)], digest);
        Convert.TryToHexStringLower(digest, hex, out _);
        return CryptographicOperations.FixedTimeEquals(MemoryMarshal.AsBytes(hex), MemoryMarshal.AsBytes(storedHash.AsSpan()));
    }

    /// <summary>The token of an "Authorization: Bearer …" header, or null.</summary>
    public static string? FromHeader(HttpRequest request)
    {
        var header = request.Headers.Authorization.ToString();
        const string prefix = "Bearer ";
        return header.StartsWith(prefix, StringComparison.OrdinalIgnoreCase) && header.Length > prefix.Length
            ? header[prefix.Length..].Trim()
            : null;
    }
}
