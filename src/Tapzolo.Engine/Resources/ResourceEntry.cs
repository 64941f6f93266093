namespace Tapzolo.Engine.Resources;

/// <summary>A registered resource: what type it was registered as, and how to produce it.</summary>
internal sealed record ResourceEntry(Type DeclaredType, Func<object?> Produce);
