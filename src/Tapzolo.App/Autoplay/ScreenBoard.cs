using System.Numerics;

namespace Tapzolo.App.Autoplay;

/// <summary>One cube as it looks on screen: its colour, its centre and size in canvas pixels, and whether a tap would reach it.</summary>
public readonly record struct SeenCube(string Colour, Vector2 Centre, float Pitch, bool Tappable);

/// <summary>
/// Reads the board off the screen the way a player does: the cubes line up in columns and rows one cube apart,
/// the bottom row is the floor and the leftmost column the left edge (cubes fall and columns close to the left).
/// Groups are same-coloured neighbours; the bot wants the largest.
/// </summary>
public static class ScreenBoard
{
    /// <summary>The cubes of the largest group of two or more, largest first among ties found further left and higher; empty when no group is left.</summary>
    public static IReadOnlyList<SeenCube> LargestGroup(IReadOnlyList<SeenCube> cubes)
    {
        if (cubes.Count == 0) return [];
        var cells = Cells(cubes);
        var seen = new HashSet<(int, int)>();
        List<SeenCube> best = [];
        foreach (var cell in cells.Keys.OrderBy(c => c.Column).ThenByDescending(c => c.Row))
        {
            if (seen.Contains(cell)) continue;
            var group = Flood(cells, cell, seen);
            if (group.Count >= 2 && group.Count > best.Count) best = group;
        }
        return best;
    }

    private static Dictionary<(int Column, int Row), SeenCube> Cells(IReadOnlyList<SeenCube> cubes)
    {
        var pitch = cubes.Select(c => c.Pitch).Where(p => p > 0f).DefaultIfEmpty(1f).Average();
        var left = cubes.Min(c => c.Centre.X);
        var floor = cubes.Max(c => c.Centre.Y);
        var cells = new Dictionary<(int, int), SeenCube>();
        foreach (var cube in cubes)
        {
            var column = (int)MathF.Round((cube.Centre.X - left) / pitch);
            var row = (int)MathF.Round((floor - cube.Centre.Y) / pitch);
            cells[(column, row)] = cube;
        }
        return cells;
    }

    private static List<SeenCube> Flood(Dictionary<(int Column, int Row), SeenCube> cells, (int Column, int Row) start, HashSet<(int, int)> seen)
    {
        var colour = cells[start].Colour;
        var group = new List<SeenCube>();
        var open = new Stack<(int Column, int Row)>();
        open.Push(start);
        seen.Add(start);
        while (open.Count > 0)
        {
            var at = open.Pop();
            group.Add(cells[at]);
            foreach (var next in new[] { (at.Column, at.Row - 1), (at.Column, at.Row + 1), (at.Column + 1, at.Row), (at.Column - 1, at.Row) })
            {
                if (seen.Contains(next) || !cells.TryGetValue(next, out var cube) || cube.Colour != colour) continue;
                seen.Add(next);
                open.Push(next);
            }
        }
        return group;
    }
}
