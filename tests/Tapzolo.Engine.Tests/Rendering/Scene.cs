/*
 * Builds cameras, sprites, canvases and widgets in the current world and reads back what was
 * drawn. Each sprite's texture bears the name it was given and a Probe names its texture after its
 * object, so Drawn can turn a draw list into names to compare. Callers reset the world themselves.
 */
using System.Numerics;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;

namespace Tapzolo.Engine.Tests.Rendering;

/// <summary>Small builders for render-pass scenes.</summary>
internal static class Scene
{
    /// <summary>
    /// The defaults put 1280 canvas pixels over 12.8 units, 100 pixels a unit, on which the tests'
    /// pixel values rest.
    /// </summary>
    public static Camera Camera(Vector2 at = default, float halfHeight = 6.4f)
    {
        var go = new GameObject("Main Camera");
        go.transform.position = new Vector3(at, -10f);
        return go.AddComponent<Camera>(c => c.orthographicSize = halfHeight);
    }

    public static SpriteRenderer Sprite(string name, int sortingOrder, Transform? parent = null)
    {
        var go = new GameObject(name, parent: parent);
        // Four bytes for each of the 2 × 2 pixels.
        var texture = new Texture(name, 2, 2, new byte[16]);
        return go.AddComponent<SpriteRenderer>(r => { r.sprite = new Sprite(name, texture); r.sortingOrder = sortingOrder; });
    }

    public static GameObject Canvas(string name, int sortingOrder, Transform? parent = null, bool overrideSorting = false)
    {
        var go = GameObject.CreateUi(name, parent);
        // Stretched over its parent, so that widgets are placed from the centre of the whole area.
        go.rectTransform!.StretchToParent();
        go.AddComponent<Canvas>(c => { c.sortingOrder = sortingOrder; c.overrideSorting = overrideSorting; });
        return go;
    }

    public static Probe Widget(string name, Transform parent, Vector2? size = null, Vector2 at = default)
    {
        var go = GameObject.CreateUi(name, parent);
        go.rectTransform!.sizeDelta = size ?? new Vector2(100, 100);
        go.rectTransform.anchoredPosition = at;
        return go.AddComponent<Probe>();
    }

    /// <summary>The names of the textures drawn, in drawing order.</summary>
    public static string[] Drawn(DrawList list) => list.Commands.Select(c => c.Texture?.Name ?? "?").ToArray();
}
