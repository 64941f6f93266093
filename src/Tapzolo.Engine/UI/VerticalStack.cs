using System.Numerics;

namespace Tapzolo.Engine.UI;

/// <summary>
/// Lays its active children out as rows from the top, in sibling order, <see cref="spacing"/> apart inside the
/// padding; each row keeps its own height. With <see cref="stretchWidth"/> rows span the width, and with
/// <see cref="fitHeight"/> this rectangle grows or shrinks to hold them (a scroll list's content). Runs late in
/// every frame, after the game has added or hidden rows.
/// </summary>
public sealed class VerticalStack : Component
{
    public Padding padding;
    public float spacing;
    public bool stretchWidth = true;
    public bool fitHeight = true;

    protected override void OnLateUpdate() => Rebuild();

    /// <summary>Lays the rows out now, for code that reads their positions in the same frame.</summary>
    public void Rebuild()
    {
        if (transform is not RectTransform self) return;
        var y = padding.Top;
        var rows = 0;
        for (var i = 0; i < self.childCount; i++)
        {
            if (self.GetChild(i) is not RectTransform row || !row.gameObject.activeSelf) continue;
            if (rows > 0) y += spacing;
            var height = row.size.Y;
            if (stretchWidth)
            {
                Write(row, new Vector2(0f, 1f), new Vector2(1f, 1f));
                var width = -(padding.Left + padding.Right);
                if (row.sizeDelta.X != width) row.sizeDelta = row.sizeDelta with { X = width };
            }
            else Write(row, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
            var position = new Vector2(
                stretchWidth
                    ? padding.Left - row.pivot.X * (padding.Left + padding.Right)
                    : (padding.Left - padding.Right) / 2f + (row.pivot.X - 0.5f) * row.size.X,
                -(y + (1f - row.pivot.Y) * height));
            if (row.anchoredPosition != position) row.anchoredPosition = position;
            y += height;
            rows++;
        }
        y += padding.Bottom;
        if (fitHeight && self.size.Y != y) self.SetSize(self.size with { Y = y });
    }

    // writing a transform invalidates every cached world matrix, so unchanged values are not written
    private static void Write(RectTransform row, Vector2 anchorMin, Vector2 anchorMax)
    {
        if (row.anchorMin == anchorMin && row.anchorMax == anchorMax) return;
        var size = row.size;
        row.anchorMin = anchorMin;
        row.anchorMax = anchorMax;
        // the row keeps its size on every axis the new anchors do not stretch
        row.SetSize(size);
    }
}
