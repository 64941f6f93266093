namespace Tapzolo.Server.Economy;

/// <summary>What the host's login and agreement calls hand out.</summary>
public sealed record HostRules
{
    public string MainProductId { get; init; } = "";
    public string MainProductName { get; init; } = "";
    public string ProductName { get; init; } = "";
    public string UserAgreementUrl { get; init; } = "";
    public string PrivacyPolicyUrl { get; init; } = "";
    public string DefaultNickname { get; init; } = "";
}
