using FontStashSharp;
using FontStashSharp.Interfaces;

namespace Tapzolo.Engine.MonoGame.Text;

/// <summary>
/// The font library takes new fonts only as byte arrays passed through its loader. This loader ignores the array
/// and hands back the mapped face queued for it, so no font is ever copied whole into memory.
/// </summary>
internal sealed class MappedFontLoader : IFontLoader
{
    private MappedFontSource? _queued;

    public void Add(FontSystem system, MappedFontSource source)
    {
        _queued = source;
        try
        {
            system.AddFont(Array.Empty<byte>());
        }
        finally
        {
            _queued = null;
        }
    }

    public IFontSource Load(byte[] data) =>
        _queued ?? throw new InvalidOperationException("fonts are added through MappedFontLoader.Add, not as bytes");
}
