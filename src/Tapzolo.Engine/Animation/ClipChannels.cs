namespace Tapzolo.Engine.Animation;

/// <summary>The groups of properties a clip writes on one object; only these are written and put back.</summary>
[Flags]
internal enum ClipChannels
{
    None = 0,
    Position = 1,
    Scale = 2,
    Rotation = 4,
    Color = 8,
}

internal static class ClipChannelsOf
{
    public static ClipChannels Property(ClipProperty property) => property switch
    {
        ClipProperty.OffsetX or ClipProperty.OffsetY => ClipChannels.Position,
        ClipProperty.ScaleX or ClipProperty.ScaleY => ClipChannels.Scale,
        ClipProperty.RotationZ => ClipChannels.Rotation,
        _ => ClipChannels.Color,
    };
}
