namespace Tapzolo.Engine.Input;

/// <summary>Compares two objects by depth-first position in the world, the order the render pass draws them in.</summary>
internal static class HierarchyOrder
{
    /// <summary>Negative when <paramref name="a"/> comes (is drawn) before <paramref name="b"/>.</summary>
    public static int Compare(Transform a, Transform b)
    {
        if (a == b) return 0;
        var pathA = PathOf(a);
        var pathB = PathOf(b);
        for (var i = 0; i < Math.Min(pathA.Count, pathB.Count); i++)
            if (pathA[i] != pathB[i]) return pathA[i].CompareTo(pathB[i]);
        // one is an ancestor of the other: the ancestor is visited first
        return pathA.Count.CompareTo(pathB.Count);
    }

    private static List<int> PathOf(Transform t)
    {
        var path = new List<int>();
        for (var x = t; x != null; x = x.parent) path.Add(x.GetSiblingIndex());
        path.Reverse();
        return path;
    }
}
