/*
 * Turns a report's exact bytes into the signature ViewReporter sends with them, using a key loaded
 * on first use.
 */
using System.Security.Cryptography;
using System.Text;
using Microsoft.Extensions.Options;

namespace Tapzolo.AdNetwork;

/// <summary>Signs a report's exact bytes with the key shared with the backend: lower-case hex HMAC-SHA256.</summary>
public sealed class ReportSigner(IOptions<AdNetworkSettings> settings)
{
    /// <summary>
    /// The first result is kept, so a key changed later takes effect only after a restart.
    /// </summary>
    private readonly Lazy<byte[]> _key = new(() => Read(settings.Value));

    public string Sign(byte[] body) => Convert.ToHexStringLower(HMACSHA256.HashData(_key.Value, body));

    private static byte[] Read(AdNetworkSettings settings)
    {
        // A named file wins over ReportKey, even when its content is blank.
        var text = settings.ReportKeyFile is { Length: > 0 } file ? File.ReadAllText(file) : settings.ReportKey;
        if (string.IsNullOrWhiteSpace(text))
            throw new InvalidOperationException("no report key: set --report-key-file");
        // Trimmed so that a newline ending the key file does not change every signature.
        return Encoding.UTF8.GetBytes(text.Trim());
    }
}
