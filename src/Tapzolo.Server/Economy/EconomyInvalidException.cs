namespace Tapzolo.Server.Economy;

/// <summary>An economy document that breaks a rule the client's flows depend on.</summary>
public sealed class EconomyInvalidException(IReadOnlyList<string> problems)
    : Exception("invalid economy: " + string.Join("; ", problems))
{
    public IReadOnlyList<string> Problems { get; } = problems;
}
