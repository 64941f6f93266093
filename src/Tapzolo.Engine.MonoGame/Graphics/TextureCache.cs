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
        if (texture.PixelsReleased) throw new InvalidOperationException($"the pixels of '{texture.Name}' were released before they reached this device");
        var gpu = new Texture2D(_device, texture.Width, texture.Height, false, SurfaceFormat.Color) { Name = texture.Name };
        // the painted copy is dropped right after the upload, so it is premultiplied where it lies: a second buffer
        // as large as an atlas page would stay in the array pool for the rest of the run
        Premultiply(texture.Pixels, texture.Pixels);
        try
        {
            gpu.SetData(texture.Pixels);
        }
        catch
        {
            gpu.Dispose();
            throw;
        }
        finally
        {
            // the device keeps its own copy: holding the painted pixels as well would double every picture (and
            // after a failed upload they are premultiplied already, so a second try must not take them again)
            texture.ReleasePixels();
        }
        texture.DeviceHandle = gpu;
        _uploaded.Add(gpu);
        return gpu;
    }

    public static byte[] Premultiplied(byte[] straight)
    {
        var output = new byte[straight.Length];
        Premultiply(straight, output);
        return output;
    }

    private static void Premultiply(byte[] straight, byte[] output)
    {
        for (var i = 0; i < straight.Length; i += 4)
        {
            var a = straight[i + 3];
            output[i] = (byte)((straight[i] * a + 127) / 255);
            output[i + 1] = (byte)((straight[i + 1] * a + 127) / 255);
            output[i + 2] = (byte)((straight[i + 2] * a + 127) / 255);
            output[i + 3] = a;
        }
    }

    public void Dispose()
    {
        foreach (var t in _uploaded) t.Dispose();
        _uploaded.Clear();
    }
}
