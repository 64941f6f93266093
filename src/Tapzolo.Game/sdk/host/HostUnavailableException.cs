namespace Tapzolo.Game.Sdk.Host;

/// <summary>A host call was made with no host installed.</summary>
public sealed class HostUnavailableException : InvalidOperationException
{
    public HostUnavailableException() : base("no host is installed") { }
}
