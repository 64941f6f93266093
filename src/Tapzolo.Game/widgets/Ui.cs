/*
 * Builds interface objects in code, each call creating a new object and returning it or its
 * component. Image and Label get their object from Node, which does the anchoring and sizing, and
 * then add and configure their component; Button builds on Image in turn. Canvas and Stretch skip
 * Node because they fill their parent instead of taking a size.
 */
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Engine.UI.Text;

namespace Tapzolo.Game.Widgets;

/// <summary>
/// The one way the game builds its interface in code: small factories for canvases, images, labels and buttons,
/// each placed by an anchor point of its parent and an offset from it (y up).
/// </summary>
public static class Ui
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    public static Canvas Canvas(string name, int sortingOrder)
    {
        var go = GameObject.CreateUi(name);
        go.rectTransform!.StretchToParent();
        return go.AddComponent<Canvas>(c => c.sortingOrder = sortingOrder);
    }

    /// <summary>
    /// The offset runs from the anchor point to the node's centre, not to its nearest edge. A
    /// 68-unit square at TopRight with offset (-22, -22) therefore sticks out 12 units past the
    /// corner on both sides (34 - 22).
    /// </summary>
    public static GameObject Node(Transform parent, string name, Vector2 size, Vector2 offset, Vector2? anchor = null)
    {
        var go = GameObject.CreateUi(name, parent);
        var rt = go.rectTransform!;
        // Both anchors share one point, so the node keeps its given size instead of stretching
        // with its parent.
        rt.anchorMin = rt.anchorMax = anchor ?? Centre;
        rt.pivot = Centre;
        rt.sizeDelta = size;
        rt.anchoredPosition = offset;
        return go;
    }

    public static GameObject Stretch(Transform parent, string name, float inset = 0f)
    {
        var go = GameObject.CreateUi(name, parent);
        go.rectTransform!.StretchToParent(inset);
        return go;
    }

    /// <summary>
    /// Pictures ignore taps unless raycast is set, so decoration does not block what lies beneath
    /// it.
    /// </summary>
    public static Image Image(Transform parent, string name, Sprite? sprite, Vector2 size, Vector2 offset, Vector2? anchor = null, bool sliced = false, bool raycast = false)
    {
        var go = Node(parent, name, size, offset, anchor);
        return go.AddComponent<Image>(i =>
        {
            i.sprite = sprite;
            i.type = sliced ? ImageType.Sliced : ImageType.Simple;
            i.raycastTarget = raycast;
        });
    }

    public static Label Label(Transform parent, string name, string text, float fontSize, Color color, Vector2 size, Vector2 offset,
        Vector2? anchor = null, TextAlign align = TextAlign.Center, bool bold = true, Color? outline = null)
    {
        var go = Node(parent, name, size, offset, anchor);
        return go.AddComponent<Label>(l =>
        {
            l.text = text;
            l.fontSize = fontSize;
            l.color = color;
            l.alignment = align;
            l.bold = bold;
            l.overflow = TextOverflow.Shrink;
            // Text too long for its box shrinks to no less than 60% of the asked size, so 38 can
            // fall to 22.8.
            l.minFontSize = fontSize * 0.6f;
            if (outline is { } o) { l.outlineColor = o; l.outlineWidth = 2f; }
        });
    }

    /// <summary>A picture that clicks, with a pressed and disabled look from tinting.</summary>
    public static Button Button(Transform parent, string name, Sprite? sprite, Vector2 size, Vector2 offset, Vector2? anchor = null, bool sliced = false)
    {
        // The image must be a raycast target, or the button would receive no taps.
        var image = Image(parent, name, sprite, size, offset, anchor, sliced, raycast: true);
        return image.gameObject.AddComponent<Button>();
    }
}
