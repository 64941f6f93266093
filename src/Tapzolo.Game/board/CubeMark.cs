using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;

namespace Tapzolo.Game.Board;

/// <summary>
/// A cube's colour mark, a child of its face: it draws right above the face in the face's own layer, so a falling
/// cube's face still covers the marks of the cubes it passes, and fades with the face's blink. It shows while the
/// stored switch is on.
/// </summary>
public sealed class CubeMark : Component
{
    public SpriteRenderer? face;

    private SpriteRenderer? _mark;

    protected override void OnCreate() => _mark = GetComponent<SpriteRenderer>();

    protected override void OnLateUpdate()
    {
        if (_mark == null) return;
        _mark.enabled = ColourMarkSetting.Shown;
        if (face == null) return;
        _mark.sortingOrder = face.sortingOrder;
        _mark.color = _mark.color with { a = face.color.a };
    }
}
