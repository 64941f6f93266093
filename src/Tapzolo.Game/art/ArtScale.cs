namespace Tapzolo.Game.Art;

/// <summary>How painted pixels map to the world and to the 720 × 1280 interface canvas.</summary>
public static class ArtScale
{
    /// <summary>The board's cell pitch in world units.</summary>
    public const float CellPitch = 0.43f;

    /// <summary>Side of a cube picture in pixels; painted larger than it shows so it stays sharp on big windows.</summary>
    public const int CubePixels = 96;

    /// <summary>A cube spans 0.41 units, leaving a thin gap to its neighbours at the 0.43 pitch.</summary>
    public const float CubeWorldSize = 0.41f;

    /// <summary>Pixels per world unit of every board sprite, so board pictures share one scale with the cubes.</summary>
    public const float WorldPixelsPerUnit = CubePixels / CubeWorldSize;

    /// <summary>Interface pictures are painted at canvas size; their rect decides how large they show.</summary>
    public const float InterfacePixelsPerUnit = 100f;
}
