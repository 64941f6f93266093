namespace Tapzolo.Game.Ads;

/// <summary>The ad layer's connections to the rest of the game, set by the part that provides each; unset ones are skipped.</summary>
public static class AdLinks
{
    /// <summary>The HUD, while the game scene has one.</summary>
    public static IAdHud? Hud { get; set; }

    public static void Reset() => Hud = null;
}
