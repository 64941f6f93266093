using System.Numerics;
using Tapzolo.Engine.UI;

namespace Tapzolo.Engine.Rendering;

/// <summary>
/// The orthographic world camera. It looks at its object's position and shows <see cref="orthographicSize"/>
/// world units above and below the centre over the full height of the reference canvas; the width follows from
/// the canvas aspect. With the default 6.4 units a unit is 100 canvas pixels, so a 4.3-unit board spans 430 of
/// the 720 pixels. Rotation of the camera object is not applied: the board never turns the view.
/// </summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> s_enabled = new();
    private float _orthographicSize = 6.4f;

    internal override bool WantsUpdate => false;

    /// <summary>Half the visible height in world units.</summary>
    public float orthographicSize
    {
        get => _orthographicSize;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "the camera's half-height must be a positive number of world units");
            _orthographicSize = value;
        }
    }

    /// <summary>What the canvas shows where nothing is drawn.</summary>
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);

    /// <summary>The camera the world is drawn and hit-tested with: the first one enabled that still is.</summary>
    public static Camera? main => s_enabled.Count > 0 ? s_enabled[0] : null;

    /// <summary>Canvas pixels per world unit.</summary>
    public float PixelsPerUnit => RectTransform.CanvasSize.Y / (2f * _orthographicSize);

    /// <summary>World units (y up) to canvas pixels (top-left origin, y down).</summary>
    public Matrix3x2 WorldToCanvas
    {
        get
        {
            var centre = transform.position;
            var ppu = PixelsPerUnit;
            var half = RectTransform.CanvasSize / 2f;
            return new Matrix3x2(ppu, 0, 0, -ppu, half.X - centre.X * ppu, half.Y + centre.Y * ppu);
        }
    }

    public Vector2 WorldToCanvasPoint(Vector3 world) => Vector2.Transform(new Vector2(world.X, world.Y), WorldToCanvas);

    /// <summary>A canvas pixel (what the pointer reports) to the world point under it, on the z = 0 plane.</summary>
    public Vector3 CanvasToWorld(Vector2 canvasPoint)
    {
        Matrix3x2.Invert(WorldToCanvas, out var inverse);
        var p = Vector2.Transform(canvasPoint, inverse);
        return new Vector3(p, 0f);
    }

    /// <summary>A window pixel to the world, through the window's current letterbox.</summary>
    public Vector3 ScreenToWorld(Vector2 windowPoint) => CanvasToWorld(Letterbox.Current.WindowToCanvas(windowPoint));

    public Vector2 WorldToScreen(Vector3 world) => Letterbox.Current.CanvasToWindow(WorldToCanvasPoint(world));

    protected override void OnEnable() => s_enabled.Add(this);

    protected override void OnDisable() => s_enabled.Remove(this);
}
