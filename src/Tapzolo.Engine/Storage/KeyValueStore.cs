using System.Text.Json;
using Tapzolo.Engine.Logging;

namespace Tapzolo.Engine.Storage;

/// <summary>
/// Integers and texts by key, kept in memory and written to disk only by <see cref="Save"/>, as one JSON file
/// under the data folder. Keys are case-sensitive. All members may be called from any thread.
/// </summary>
public sealed class KeyValueStore
{
    public const string DefaultFileName = "settings.json";

    private static volatile KeyValueStore _shared = InMemory();

    private readonly object _gate = new();
    private readonly Dictionary<string, StoredValue> _values;
    private bool _dirty;

    // Set when a damaged file could not be moved aside: saving would overwrite what may still be recovered.
    private readonly bool _saveRefused;

    /// <summary>Opens the store file in <paramref name="dataFolder"/>; a missing file starts an empty store.</summary>
    public KeyValueStore(string dataFolder, string fileName = DefaultFileName)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        if (fileName != Path.GetFileName(fileName))
            throw new ArgumentException("the store's file name must not contain a folder: " + fileName, nameof(fileName));
        FilePath = Path.GetFullPath(Path.Combine(dataFolder, fileName));
        _values = Load(FilePath, out _saveRefused);
    }

    private KeyValueStore()
    {
        _values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
    }

    /// <summary>A store that never touches the disk; <see cref="Save"/> succeeds without writing.</summary>
    public static KeyValueStore InMemory() => new();

    /// <summary>
    /// The store the game uses. Until the app configures it at start-up it is an in-memory store, so tests and
    /// tools that never configure it leave nothing behind on disk.
    /// </summary>
    public static KeyValueStore Shared => _shared;

    public static void ConfigureShared(KeyValueStore store) => _shared = store ?? throw new ArgumentNullException(nameof(store));

    /// <summary>The file this store saves to; null for an in-memory store.</summary>
    public string? FilePath { get; }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate)
            return _values.TryGetValue(Checked(key), out var v) && !v.IsText ? v.Number : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate)
            return _values.TryGetValue(Checked(key), out var v) && v.IsText ? v.Text! : defaultValue;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, StoredValue.Of(value));
    }

    public bool HasKey(string key)
    {
        lock (_gate) return _values.ContainsKey(Checked(key));
    }

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            if (_values.Remove(Checked(key))) _dirty = true;
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            if (_values.Count == 0) return;
            _values.Clear();
            _dirty = true;
        }
    }

    /// <summary>
    /// Writes every value to disk atomically. Answers false, with an error logged, when the write failed; the
    /// values stay in memory and the next save tries again, and the file on disk keeps its previous content.
    /// </summary>
    public bool Save()
    {
        lock (_gate)
        {
            if (FilePath is null || !_dirty) return true;
            if (_saveRefused)
            {
                Log.Error($"settings not saved: the damaged file {FilePath} could not be moved aside and is left as it is");
                return false;
            }
            try
            {
                DataFolders.Ensure(Path.GetDirectoryName(FilePath)!);
                AtomicFile.WriteAllBytes(FilePath, StoreFileFormat.Serialize(_values));
                _dirty = false;
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"settings not saved to {FilePath}:", e);
                return false;
            }
        }
    }

    private void Set(string key, StoredValue value)
    {
        lock (_gate)
        {
            _values[Checked(key)] = value;
            _dirty = true;
        }
    }

    private static string Checked(string key) => key ?? throw new ArgumentNullException(nameof(key));

    private static Dictionary<string, StoredValue> Load(string path, out bool saveRefused)
    {
        saveRefused = false;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            saveRefused = !SetAside(path, "cannot be read", e);
            return new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        }
        try
        {
            return StoreFileFormat.Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            saveRefused = !SetAside(path, "is damaged", e);
            return new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        }
    }

    private static bool SetAside(string path, string problem, Exception cause)
    {
        try
        {
            var kept = DamagedFile.MoveAside(path);
            Log.Error($"settings file {path} {problem}; kept as {kept}, starting with empty settings:", cause);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"settings file {path} {problem} and could not be moved aside ({e.Message}); settings will not be saved this run:", cause);
            return false;
        }
    }
}
