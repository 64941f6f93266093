using System.Numerics;
using Tapzolo.Engine.Rendering;

namespace Tapzolo.Engine.Animation;

/// <summary>
/// An object an animator's clips move: its transform, its colour target, the pose it rests in when no clip plays,
/// and this frame's sampled values. Clips write rest pose ⊕ sample, so restarting a clip every frame never drifts.
/// </summary>
internal sealed class ClipTarget
{
    public ClipTarget(Transform transform, IColorTarget? color)
    {
        Transform = transform;
        Color = color;
    }

    public Transform Transform { get; }
    public IColorTarget? Color { get; }
    public int CapturedSession = -1;

    private Vector3 _restPosition;
    private Vector3 _restScale;
    private Vector3 _restEuler;
    private Color _restColor;

    private float _offsetX, _offsetY, _scaleX, _scaleY, _rotation, _red, _green, _blue, _alpha;

    public bool IsGone => Transform.gameObject.IsDestroyed;

    public void CaptureRest()
    {
        _restPosition = Transform.localPosition;
        _restScale = Transform.localScale;
        _restEuler = Transform.localEulerAngles;
        if (Color != null) _restColor = Color.color;
    }

    public void ClearSample()
    {
        _offsetX = _offsetY = _rotation = 0f;
        _scaleX = _scaleY = _red = _green = _blue = _alpha = 1f;
    }

    public void Set(ClipProperty property, float value)
    {
        switch (property)
        {
            case ClipProperty.OffsetX: _offsetX = value; break;
            case ClipProperty.OffsetY: _offsetY = value; break;
            case ClipProperty.ScaleX: _scaleX = value; break;
            case ClipProperty.ScaleY: _scaleY = value; break;
            case ClipProperty.RotationZ: _rotation = value; break;
            case ClipProperty.Red: _red = value; break;
            case ClipProperty.Green: _green = value; break;
            case ClipProperty.Blue: _blue = value; break;
            case ClipProperty.Alpha: _alpha = value; break;
        }
    }

    public void Apply(ClipChannels channels)
    {
        if (IsGone) return;
        var t = Transform;
        if ((channels & ClipChannels.Position) != 0) t.localPosition = _restPosition + new Vector3(_offsetX, _offsetY, 0f);
        if ((channels & ClipChannels.Scale) != 0) t.localScale = new Vector3(_restScale.X * _scaleX, _restScale.Y * _scaleY, _restScale.Z);
        if ((channels & ClipChannels.Rotation) != 0) t.localEulerAngles = _restEuler with { Z = _restEuler.Z + _rotation };
        if ((channels & ClipChannels.Color) != 0 && Color != null)
            Color.color = new Color(_restColor.r * _red, _restColor.g * _green, _restColor.b * _blue, _restColor.a * _alpha);
    }

    /// <summary>Puts the written groups back as they were when the clip began.</summary>
    public void Restore(ClipChannels channels)
    {
        ClearSample();
        Apply(channels);
    }
}
