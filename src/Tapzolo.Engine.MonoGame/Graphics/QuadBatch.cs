/*
 * Gathers quads in one vertex array and sends them to the graphics device in as few calls as their
 * order allows. Begin sets the device state for a frame, then Add and DrawQuad each reserve four
 * vertices and fill them with corners already transformed on the CPU. A change of texture or clip
 * rectangle, or a full array, flushes what is pending, so quads reach the device in the order they
 * were added. The caller ends the frame with Flush, since nothing else draws the last quads.
 */
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Matrix3x2 = System.Numerics.Matrix3x2;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tapzolo.Engine.MonoGame.Graphics;

/// <summary>
/// Collects textured quads with arbitrary 2D affine placement and draws each run of one texture and one clip
/// rectangle with a single call. Software GL pays per call, so consecutive quads of a texture always merge.
/// Glyph quads from the font library arrive through <see cref="IFontStashRenderer2"/> and are placed through
/// <see cref="GlyphTransform"/>.
/// </summary>
internal sealed class QuadBatch : IFontStashRenderer2, IDisposable
{
    private const int MaxQuads = 8192; // 32768 vertices: the most 16-bit indices reach

    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] _indices = new short[MaxQuads * 6];
    private readonly BasicEffect _effect;
    /// <summary>
    /// Culling is off because a mirroring transform reverses a quad's winding, which would
    /// otherwise make it vanish.
    /// </summary>
    private readonly RasterizerState _rasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private Texture2D? _texture;
    private Rectangle _scissor;
    private int _quads;

    public QuadBatch(GraphicsDevice device)
    {
        GraphicsDevice = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        for (var q = 0; q < MaxQuads; q++)
        {
            // The last quad, 8191, starts at vertex 32764 and ends at 32767, the largest short, so
            // these casts never wrap.
            var v = (short)(q * 4);
            var i = q * 6;
            // Corners are stored top-left, top-right, bottom-left, bottom-right; the triangles
            // 0-1-2 and 1-3-2 share the diagonal between corners 1 and 2. Both methods that fill
            // vertices must keep that order.
            _indices[i] = v; _indices[i + 1] = (short)(v + 1); _indices[i + 2] = (short)(v + 2);
            _indices[i + 3] = (short)(v + 1); _indices[i + 4] = (short)(v + 3); _indices[i + 5] = (short)(v + 2);
        }
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>Where glyph quads (in font pixels, y down) go on the target.</summary>
    public Matrix3x2 GlyphTransform { get; set; } = Matrix3x2.Identity;

    /// <summary>Draw calls issued since <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    public void Begin(int targetWidth, int targetHeight, Rectangle scissor)
    {
        // Maps target pixels straight to the screen with y growing downwards, so vertices can be
        // given in pixels.
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, targetWidth, targetHeight, 0, 0, 1);
        _effect.View = Matrix.Identity;
        _effect.World = Matrix.Identity;
        // This blend state expects premultiplied colours; callers must multiply alpha in
        // beforehand.
        GraphicsDevice.BlendState = BlendState.AlphaBlend;
        GraphicsDevice.DepthStencilState = DepthStencilState.None;
        GraphicsDevice.SamplerStates[0] = SamplerState.LinearClamp;
        GraphicsDevice.RasterizerState = _rasterizer;
        _scissor = scissor;
        GraphicsDevice.ScissorRectangle = scissor;
        DrawCalls = 0;
    }

    /// <summary>
    /// Pending quads are drawn before the rectangle changes, because the device applies the scissor
    /// at draw time and would clip them by the new one.
    /// </summary>
    public void SetScissor(Rectangle scissor)
    {
        if (scissor == _scissor) return;
        Flush();
        _scissor = scissor;
        GraphicsDevice.ScissorRectangle = scissor;
    }

    /// <summary>The unit square (0..1, y down) through <paramref name="m"/>, sampling the texture between two UV corners.</summary>
    public void Add(Texture2D texture, in Matrix3x2 m, Vector2 uvMin, Vector2 uvMax, XnaColor color)
    {
        var i = Reserve(texture);
        // The corners are the matrix applied to (0,0), (1,0), (0,1) and (1,1). A scale of 10 by 20
        // moved to (5,5) gives (5,5), (15,5), (5,25) and (15,25).
        _vertices[i] = Vertex(m.M31, m.M32, color, uvMin.X, uvMin.Y);
        _vertices[i + 1] = Vertex(m.M11 + m.M31, m.M12 + m.M32, color, uvMax.X, uvMin.Y);
        _vertices[i + 2] = Vertex(m.M21 + m.M31, m.M22 + m.M32, color, uvMin.X, uvMax.Y);
        _vertices[i + 3] = Vertex(m.M11 + m.M21 + m.M31, m.M12 + m.M22 + m.M32, color, uvMax.X, uvMax.Y);
    }

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        var i = Reserve(texture);
        var m = GlyphTransform;
        _vertices[i] = Placed(topLeft, m);
        _vertices[i + 1] = Placed(topRight, m);
        _vertices[i + 2] = Placed(bottomLeft, m);
        _vertices[i + 3] = Placed(bottomRight, m);
    }

    public void Flush()
    {
        // An empty batch issues no call and leaves the count alone, so flushing twice is harmless.
        if (_quads == 0 || _texture == null) return;
        _effect.Texture = _texture;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            GraphicsDevice.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _quads * 4, _indices, 0, _quads * 2);
        }
        DrawCalls++;
        _quads = 0;
    }

    /// <summary>
    /// Returns the index of the first of four vertices the caller must fill, for example 8 for the
    /// third pending quad. Textures are compared by reference, and a full batch is flushed even
    /// when the texture stays the same.
    /// </summary>
    private int Reserve(Texture2D texture)
    {
        if (!ReferenceEquals(texture, _texture) || _quads == MaxQuads)
        {
            Flush();
            _texture = texture;
        }
        return _quads++ * 4;
    }

    private static VertexPositionColorTexture Vertex(float x, float y, XnaColor color, float u, float v) =>
        new(new Vector3(x, y, 0f), color, new Vector2(u, v));

    private static VertexPositionColorTexture Placed(in VertexPositionColorTexture v, in Matrix3x2 m)
    {
        // Applies the full affine transform to x and y and resets depth to 0; colour and texture
        // coordinates pass through unchanged.
        var p = v.Position;
        return new VertexPositionColorTexture(
            new Vector3(p.X * m.M11 + p.Y * m.M21 + m.M31, p.X * m.M12 + p.Y * m.M22 + m.M32, 0f), v.Color, v.TextureCoordinate);
    }

    /// <summary>
    /// Textures and the device were handed in from outside and are left to their owners.
    /// </summary>
    public void Dispose()
    {
        _effect.Dispose();
        _rasterizer.Dispose();
    }
}
