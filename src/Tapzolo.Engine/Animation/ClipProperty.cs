namespace Tapzolo.Engine.Animation;

/// <summary>
/// What a clip track animates, relative to the pose the object had when the clip began: offsets add to the local
/// position and rotation; scale and colour channels multiply the local scale and the tint.
/// </summary>
public enum ClipProperty
{
    OffsetX,
    OffsetY,
    ScaleX,
    ScaleY,
    RotationZ,
    Red,
    Green,
    Blue,
    Alpha,
}
