using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Tapzolo.Engine.Rendering.Texture;

namespace Tapzolo.Engine.MonoGame.Graphics;

/// <summary>
/// Uploads a painted texture on first use and keeps the GPU copy in the texture's device handle. Pixels are
/// premultiplied on the way, because the batch blends premultiplied colour (as the glyph atlas is).
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly List<Texture2D> _uploaded = new();

    public TextureCache(GraphicsDevice device) => _device = device;

    public int Uploaded => _uploaded.Count;

    public Texture2D Get(EngineTexture texture)
    {
        if (texture.DeviceHandle is Texture2D ready && !ready.IsDisposed && ReferenceEquals(ready.GraphicsDevice, _device)) return ready;
        var gpu = new Texture2D(_device, texture.Width, texture.Height, false, SurfaceFormat.Color) { Name = texture.Name };
        gpu.SetData(Premultiplied(texture.Pixels));
        texture.DeviceHandle = gpu;
        _uploaded.Add(gpu);
        return gpu;
    }

    public static byte[] Premultiplied(byte[] straight)
    {
        var output = new byte[straight.Length];
        for (var i = 0; i < straight.Length; i += 4)
        {
            var a = straight[i + 3];
            output[i] = (byte)((straight[i] * a + 127) / 255);
            output[i + 1] = (byte)((straight[i + 1] * a + 127) / 255);
            output[i + 2] = (byte)((straight[i + 2] * a + 127) / 255);
            output[i + 3] = a;
        }
        return output;
    }

    public void Dispose()
    {
        foreach (var t in _uploaded) t.Dispose();
        _uploaded.Clear();
    }
}
