using System.Numerics;

namespace Tapzolo.Engine.Rendering;

/// <summary>The 2D part of a scene transform, which is all a flat scene draws with.</summary>
public static class FlatMatrix
{
    /// <summary>The x/y rows and translation of a row-vector world matrix; depth and tilt out of the screen are dropped.</summary>
    public static Matrix3x2 From(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>How much a matrix enlarges lengths on average (the square root of its area scale).</summary>
    public static float UniformScale(in Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
}
