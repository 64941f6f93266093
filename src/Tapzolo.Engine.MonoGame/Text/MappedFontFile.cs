using System.IO.MemoryMappedFiles;

namespace Tapzolo.Engine.MonoGame.Text;

/// <summary>
/// A font file mapped read-only into memory. The rasteriser reads outlines straight from the mapping, so only the
/// pages of the glyphs actually drawn are ever loaded, and they stay shared with the file cache; a copied
/// pan-CJK face would keep some 16 MB per weight resident for the whole run.
/// </summary>
internal sealed unsafe class MappedFontFile : IDisposable
{
    private readonly MemoryMappedFile _file;
    private readonly MemoryMappedViewAccessor _view;
    private byte* _start;

    public MappedFontFile(string path)
    {
        Path = path;
        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        try
        {
            Length = stream.Length;
            if (Length < 12) throw new InvalidDataException($"{path}: not a font file");
            // the mapping owns the file from here and closes it when it is disposed
            _file = MemoryMappedFile.CreateFromFile(stream, null, 0, MemoryMappedFileAccess.Read, HandleInheritability.None, leaveOpen: false);
        }
        catch
        {
            stream.Dispose();
            throw;
        }
        try
        {
            _view = _file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
            _view.SafeMemoryMappedViewHandle.AcquirePointer(ref _start);
            _start += _view.PointerOffset;
        }
        catch
        {
            _view?.Dispose();
            _file.Dispose();
            throw;
        }
    }

    public string Path { get; }

    public long Length { get; }

    /// <summary>The first byte of the file; valid until the file is disposed.</summary>
    public byte* Start => _start != null ? _start : throw new ObjectDisposedException(Path);

    public void Dispose()
    {
        if (_start == null) return;
        _start = null;
        _view.SafeMemoryMappedViewHandle.ReleasePointer();
        _view.Dispose();
        _file.Dispose();
    }
}
