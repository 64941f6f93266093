namespace Tapzolo.Game.Sdk;

/// <summary>Kept as the analytics layer's holder of SDK-level constants; it has none.</summary>
public static class TaSdkConst
{
}
