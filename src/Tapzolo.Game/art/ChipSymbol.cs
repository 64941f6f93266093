namespace Tapzolo.Game.Art;

/// <summary>The motif on a collection card, so each card reads apart without any text on it.</summary>
public enum ChipSymbol
{
    Star,
    Coin,
    Ingot,
    Peach,
    Heart,
    Fish,
}
