using System.Collections.Concurrent;
using Tapzolo.Engine.Logging;

namespace Tapzolo.Engine.Resources;

/// <summary>
/// Resources by path: templates ("Prefabs/…") are code-built factories, pictures ("Icon/…", "Tips/…") and the
/// "SdkConfig" asset are registered values, and texts ("Json/…") are registered strings or files shipped in
/// the assets folder beside the executable. Paths are case-sensitive.
/// </summary>
public sealed class ResourceLibrary
{
    private static readonly string[] TextExtensions = [".json", ".txt"];

    private readonly ConcurrentDictionary<string, ResourceEntry> _entries = new(StringComparer.Ordinal);
    private readonly string _assetsFolder;

    /// <param name="assetsFolder">Folder of shipped text files; by default "Assets" beside the executable.</param>
    public ResourceLibrary(string? assetsFolder = null)
    {
        _assetsFolder = Path.GetFullPath(assetsFolder ?? Path.Combine(AppContext.BaseDirectory, "Assets"));
    }

    /// <summary>The library the game uses; the app registers its templates and pictures here at start-up.</summary>
    public static ResourceLibrary Shared { get; private set; } = new();

    public static void ConfigureShared(ResourceLibrary library) => Shared = library ?? throw new ArgumentNullException(nameof(library));

    public string AssetsFolder => _assetsFolder;

    /// <summary>Each <see cref="Load{T}"/> calls <paramref name="factory"/> again, so every load of a template builds a fresh one.</summary>
    public void Register<T>(string path, Func<T> factory) where T : class
    {
        ArgumentNullException.ThrowIfNull(factory);
        _entries[ResourcePath.Validate(path)] = new ResourceEntry(typeof(T), () => factory());
    }

    /// <summary>Every <see cref="Load{T}"/> answers this same instance.</summary>
    public void RegisterValue<T>(string path, T value) where T : class
    {
        ArgumentNullException.ThrowIfNull(value);
        _entries[ResourcePath.Validate(path)] = new ResourceEntry(typeof(T), () => value);
    }

    /// <summary>The resource registered under <paramref name="path"/>, or null when there is none or it is not a <typeparamref name="T"/>.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (!_entries.TryGetValue(ResourcePath.Validate(path), out var entry)) return null;
        if (!typeof(T).IsAssignableFrom(entry.DeclaredType)) return null;
        return entry.Produce() as T;
    }

    /// <summary>
    /// A text registered as a string under <paramref name="path"/>, else the shipped file at that path with
    /// ".json" or ".txt" appended (or as named); null when neither exists or the file cannot be read.
    /// </summary>
    public string? LoadText(string path)
    {
        var registered = Load<string>(path);
        if (registered is not null) return registered;
        var file = FindTextFile(path);
        if (file is null) return null;
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"text resource {path} could not be read from {file}:", e);
            return null;
        }
    }

    public bool Exists(string path) => _entries.ContainsKey(ResourcePath.Validate(path)) || FindTextFile(path) is not null;

    private string? FindTextFile(string path)
    {
        var basePath = Path.GetFullPath(Path.Combine(_assetsFolder, ResourcePath.Validate(path)));
        // Validation already rules out escaping; this keeps it true whatever the platform makes of the name.
        if (!basePath.StartsWith(_assetsFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
        foreach (var extension in TextExtensions)
        {
            if (File.Exists(basePath + extension)) return basePath + extension;
        }
        return File.Exists(basePath) ? basePath : null;
    }
}
