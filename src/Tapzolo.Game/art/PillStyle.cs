namespace Tapzolo.Game.Art;

public enum PillStyle
{
    /// <summary>Behind the cash and ingot numbers on the red top bar.</summary>
    Counter,
    /// <summary>A light plate for the level and score lines.</summary>
    Plate,
    /// <summary>Barrage lines and plain floating tips.</summary>
    Dark,
    /// <summary>The gold floating tip and the score pop-up.</summary>
    Gold,
    /// <summary>The cash-progress tip bubble (yellow text on deep red).</summary>
    Bubble,
}
