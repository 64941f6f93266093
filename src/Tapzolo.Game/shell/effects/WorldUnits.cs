using Tapzolo.Engine.Rendering;

namespace Tapzolo.Game.Shell.Effects;

/// <summary>Interface moves are given in world units of the game camera; this is their length on the canvas.</summary>
public static class WorldUnits
{
    /// <summary>Canvas pixels per world unit while no camera exists (the game camera shows about 149).</summary>
    public const float Fallback = 100f;

    public static float ToCanvas(float units) => units * (Camera.main?.PixelsPerUnit ?? Fallback);
}
