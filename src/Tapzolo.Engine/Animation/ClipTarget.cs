using System.Numerics;
using Tapzolo.Engine.Rendering;

namespace Tapzolo.Engine.Animation;

/// <summary>
/// An object an animator's clips move: its transform, its colour target, the pose it rests in when no clip plays,
/// and this frame's sampled values. Clips write rest pose ⊕ sample, so restarting a clip every frame never drifts.
/// A clip that ran to its end leaves its last frame on the object; that pose is the clip's, not a rest pose, so the
/// next playback keeps the earlier rest for every group still holding what a clip wrote (a banner that fades out
/// fades in again) and takes the object's own values only where something else has changed them since.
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

    // what the clips wrote last, per group, to tell a held last frame from a pose someone else set
    private ClipChannels _written;
    private Vector3 _writtenPosition;
    private Vector3 _writtenScale;
    private Vector3 _writtenEuler;
    private Color _writtenColor;

    // rounding in a layout's position round trip is far below anything a clip or a game moves
    private const float SameEpsilon = 1e-4f;

    public bool IsGone => Transform.gameObject.IsDestroyed;

    public void CaptureRest()
    {
        var t = Transform;
        if (!Holds(ClipChannels.Position, t.localPosition, _writtenPosition)) _restPosition = t.localPosition;
        if (!Holds(ClipChannels.Scale, t.localScale, _writtenScale)) _restScale = t.localScale;
        if (!Holds(ClipChannels.Rotation, t.localEulerAngles, _writtenEuler)) _restEuler = t.localEulerAngles;
        if (Color != null && !Holds(ClipChannels.Color, Color.color, _writtenColor)) _restColor = Color.color;
        _written = ClipChannels.None;
    }

    private bool Holds(ClipChannels channel, Vector3 now, Vector3 written) =>
        (_written & channel) != 0 && Vector3.DistanceSquared(now, written) <= SameEpsilon * SameEpsilon;

    private bool Holds(ClipChannels channel, Color now, Color written) =>
        (_written & channel) != 0
        && MathF.Abs(now.r - written.r) <= SameEpsilon && MathF.Abs(now.g - written.g) <= SameEpsilon
        && MathF.Abs(now.b - written.b) <= SameEpsilon && MathF.Abs(now.a - written.a) <= SameEpsilon;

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
        Remember(channels);
    }

    private void Remember(ClipChannels channels)
    {
        var t = Transform;
        if ((channels & ClipChannels.Position) != 0) _writtenPosition = t.localPosition;
        if ((channels & ClipChannels.Scale) != 0) _writtenScale = t.localScale;
        if ((channels & ClipChannels.Rotation) != 0) _writtenEuler = t.localEulerAngles;
        if ((channels & ClipChannels.Color) != 0 && Color != null) _writtenColor = Color.color;
        _written |= channels;
    }

    /// <summary>Puts the written groups back as they were when the clip began.</summary>
    public void Restore(ClipChannels channels)
    {
        ClearSample();
        Apply(channels);
    }
}
