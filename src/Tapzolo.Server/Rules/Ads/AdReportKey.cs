using System.Security.Cryptography;
using System.Text;
using Microsoft.Extensions.Options;
using Tapzolo.Server.Settings;

namespace Tapzolo.Server.Rules.Ads;

/// <summary>
/// The key shared with the ad network, read once from its file (or the setting) when the first report comes.
/// It is only ever used to check a signature; nothing writes it anywhere.
/// </summary>
public sealed class AdReportKey(IOptions<ServerSettings> settings)
{
    /// <summary>Shorter keys are refused: a guessable key would let anyone sign a view.</summary>
    public const int MinimumLength = 32;

    private readonly Lazy<byte[]?> _key = new(() => Read(settings.Value));

    /// <summary>True when the body's signature (lower-case hex HMAC-SHA256 of the exact bytes) is the key's.</summary>
    public bool Signed(ReadOnlySpan<byte> body, string? signature)
    {
        if (_key.Value is not { } key || signature is null) return false;
        Span<byte> expected = stackalloc byte[32];
        HMACSHA256.HashData(key, body, expected);
        Span<byte> given = stackalloc byte[32];
        if (signature.Length != 64 || !TryHex(signature, given)) return false;
        return CryptographicOperations.FixedTimeEquals(expected, given);
    }

    public bool Configured => _key.Value is not null;

    private static byte[]? Read(ServerSettings settings)
    {
        var text = settings.AdReportKeyFile is { Length: > 0 } file ? File.ReadAllText(file) : settings.AdReportKey;
        if (string.IsNullOrWhiteSpace(text)) return null;
        var key = text.Trim();
        if (key.Length < MinimumLength)
            throw new InvalidOperationException($"the ad report key must be at least {MinimumLength} characters");
        return Encoding.UTF8.GetBytes(key);
    }

    private static bool TryHex(string text, Span<byte> into)
    {
        try
        {
            return Convert.FromHexString(text, into, out _, out var written) == System.Buffers.OperationStatus.Done && written == into.Length;
        }
        catch (FormatException) { return false; }
    }
}
