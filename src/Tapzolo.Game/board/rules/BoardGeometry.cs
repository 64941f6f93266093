using System.Numerics;

namespace Tapzolo.Game.Board.Rules;

/// <summary>Where cells sit in the world, relative to the board object's own position.</summary>
public static class BoardGeometry
{
    public const float CellPitch = 0.43f;

    /// <summary>A fill slide starts this far above where the new cube was created.</summary>
    public const float FillSlideRise = 4.0f;

    /// <summary>The world position of column x, row y (1-based for a resting cube) on a board at <paramref name="p"/>.</summary>
    public static Vector3 CorrectPosition(
        Vector3 p,
        int x,
        int y,
        int xColumn = BoardGrid.Columns,
        int yRow = BoardGrid.Rows) =>
        new(p.X - (xColumn / 2.2f) + (CellPitch * x), p.Y + (yRow / 2.5f) - (CellPitch * y), 0f);

    /// <summary>
    /// The point <paramref name="distance"/> units from <paramref name="start"/> towards
    /// <paramref name="end"/>. When the two coincide there is no direction, and the start is the answer
    /// rather than a point made of NaNs.
    /// </summary>
    public static Vector3 GetBetweenPoint(Vector3 start, Vector3 end, float distance)
    {
        var towards = end - start;
        var length = towards.Length();
        return length == 0f ? start : start + (towards / length * distance);
    }
}
