/*
 * Covers KeyValueStore's contract: values live in memory until Save, a reopened store sees what
 * was saved, and a file that cannot be read is kept aside rather than lost. Each test works in its
 * own temporary folder, and Open builds an independent store over it, so reading through a second
 * store shows what is on disk. Failed saves are simulated through the static
 * AtomicFile.BeforeReplace hook, which Dispose clears so that it cannot break other tests.
 */
using Tapzolo.Engine.Storage;

namespace Tapzolo.Engine.Tests.Services;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        // Cleared here as well as in the test that sets it, since a failed assertion would skip
        // the clearing there.
        AtomicFile.BeforeReplace = null;
        _folder.Dispose();
    }

    private string StoreFile => _folder.File(KeyValueStore.DefaultFileName);

    /// <summary>
    /// Two calls share nothing but the folder, so a value seen by the second store must have passed
    /// through the file.
    /// </summary>
    private KeyValueStore Open() => new(_folder.Path);

    [Fact]
    public void Saved_values_come_back_in_a_new_store_and_unsaved_ones_do_not()
    {
        var store = Open();
        store.SetInt("Music", 1);
        store.SetInt("Audio", int.MinValue);
        // Quotes, backslashes, a line break and Chinese text must survive the escaping of the file
        // format unchanged.
        store.SetString("sdklocal", "{\"id\":\"u1\",\"nickname\":\"小明 \\\"q\\\"\"}\n");
        store.SetString("empty", "");
        Assert.True(store.Save());
        // Set after the save, so it exists in this store's memory alone and the reopened store
        // must answer with the caller's default, 7.
        store.SetInt("after", 5);

        var reopened = Open();

        Assert.Equal(1, reopened.GetInt("Music"));
        Assert.Equal(int.MinValue, reopened.GetInt("Audio"));
        Assert.Equal("{\"id\":\"u1\",\"nickname\":\"小明 \\\"q\\\"\"}\n", reopened.GetString("sdklocal"));
        Assert.True(reopened.HasKey("empty"));
        Assert.False(reopened.HasKey("after"));
        Assert.Equal(7, reopened.GetInt("after", 7));
    }

    [Fact]
    public void Nothing_reaches_the_disk_without_save()
    {
        var store = Open();
        store.SetInt("Music", 1);
        // Even deleting all keys must not write; the file has to stay absent until Save is called.
        store.DeleteAll();
        store.SetString("a", "b");

        Assert.False(File.Exists(StoreFile));
        Assert.False(Open().HasKey("a"));
    }

    [Fact]
    public void A_key_holds_one_kind_of_value_and_the_other_kind_reads_as_the_default()
    {
        var store = KeyValueStore.InMemory();
        store.SetString("k", "text");
        // Setting an int replaces the string under the same key, so GetString then returns its
        // default instead of "3" or the old text.
        store.SetInt("k", 3);

        Assert.Equal(3, store.GetInt("k"));
        Assert.Equal("none", store.GetString("k", "none"));
        store.SetString("k", "again");
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal("again", store.GetString("k"));
    }

    [Fact]
    public void Deletions_are_saved_too()
    {
        var store = Open();
        store.SetInt("keep", 1);
        store.SetInt("drop", 2);
        store.Save();

        // The second save must drop the key from the file, not merely add or update entries.
        store.DeleteKey("drop");
        store.Save();
        Assert.Equal(["keep"], KeysOnDisk());

        store.DeleteAll();
        store.Save();
        Assert.Empty(KeysOnDisk());
    }

    /// <summary>
    /// Reads through a fresh store so that deletions still held in memory cannot hide a stale file.
    /// It looks for just these two names, and reports them in this order.
    /// </summary>
    private string[] KeysOnDisk()
    {
        var reopened = Open();
        return new[] { "keep", "drop" }.Where(reopened.HasKey).ToArray();
    }

    [Fact]
    public void A_save_that_fails_before_the_replace_leaves_the_old_file_whole_and_the_values_for_a_retry()
    {
        var store = Open();
        store.SetString("sdklocal", "first");
        store.Save();
        var before = File.ReadAllBytes(StoreFile);
        store.SetString("sdklocal", "second");
        // The hook throws just before the new file would take the old one's place, which is the
        // last moment at which the old content is still intact.
        AtomicFile.BeforeReplace = _ => throw new IOException("disk pulled out");

        using (var log = new LogCapture())
        {
            Assert.False(store.Save());
            Assert.Contains(log.Errors, m => m.Text.Contains("disk pulled out"));
        }

        Assert.Equal(before, File.ReadAllBytes(StoreFile));
        // The store file must be alone in the folder, so a failed save also has to remove any
        // temporary file it wrote.
        Assert.Equal([StoreFile], Directory.GetFiles(_folder.Path));
        Assert.Equal("first", Open().GetString("sdklocal"));

        // With the hook gone, the same store saves "second" without it being set again, which
        // proves that the failure did not discard the pending value.
        AtomicFile.BeforeReplace = null;
        Assert.True(store.Save());
        Assert.Equal("second", Open().GetString("sdklocal"));
    }

    /// <summary>
    /// The rows cover an empty file, text that is not JSON, a cut-off object, an array as root, and
    /// values that are neither string nor int. 4294967296 is 2^32 and so does not fit an int. One
    /// bad value condemns the whole file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"Music\":1")]
    [InlineData("[1,2]")]
    [InlineData("{\"Music\":1.5}")]
    [InlineData("{\"Music\":4294967296}")]
    [InlineData("{\"Music\":true}")]
    [InlineData("{\"Music\":null}")]
    public void A_damaged_file_is_moved_aside_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(StoreFile, content);

        KeyValueStore store;
        using (var log = new LogCapture())
        {
            store = Open();
            Assert.Contains(log.Errors, m => m.Text.Contains(".corrupt-"));
        }

        Assert.False(store.HasKey("Music"));
        Assert.False(File.Exists(StoreFile));
        // Exactly one file is kept, with its content unchanged, so the player's data can still be
        // examined or recovered by hand.
        var kept = Assert.Single(Directory.GetFiles(_folder.Path, KeyValueStore.DefaultFileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(kept));

        store.SetInt("Music", 1);
        Assert.True(store.Save());
        Assert.Equal(1, Open().GetInt("Music"));
        // Saving new values must leave the kept copy alone.
        Assert.Equal(content, File.ReadAllText(kept));
    }

    [Fact]
    public void A_second_damaged_file_does_not_overwrite_the_first_one_kept()
    {
        File.WriteAllText(StoreFile, "one");
        // Opening is enough to move the damaged file aside; no save is needed.
        using (new LogCapture()) Open();
        File.WriteAllText(StoreFile, "two");
        using (new LogCapture()) Open();

        var kept = Directory.GetFiles(_folder.Path, KeyValueStore.DefaultFileName + ".corrupt-*").Select(File.ReadAllText);
        // Sorted before comparing, because directory listings promise no order.
        Assert.Equal(["one", "two"], kept.Order());
    }

    [Fact]
    public void An_unreadable_file_that_cannot_be_moved_aside_is_never_overwritten()
    {
        // A folder in the file's place cannot be read as a file nor moved by a file rename.
        Directory.CreateDirectory(StoreFile);
        File.WriteAllText(Path.Combine(StoreFile, "inside"), "keep me");

        using var log = new LogCapture();
        var store = Open();
        store.SetInt("Music", 1);

        // Save has to refuse here, since writing would destroy data that could be neither read nor
        // kept. The store still works in memory, as the next check shows.
        Assert.False(store.Save());
        Assert.Equal(1, store.GetInt("Music"));
        Assert.Equal("keep me", File.ReadAllText(Path.Combine(StoreFile, "inside")));
        // At least two errors are expected over the whole run, which includes both the open and
        // the refused save.
        Assert.True(log.Errors.Count() >= 2);
    }

    [Fact]
    public void The_file_and_a_folder_it_creates_are_for_the_owner_only()
    {
        if (OperatingSystem.IsWindows()) return;
        // Neither "new" nor "data" exists yet, so the store has to create both levels itself.
        var nested = Path.Combine(_folder.Path, "new", "data");
        var store = new KeyValueStore(nested);
        store.SetInt("Music", 1);

        Assert.True(store.Save());

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(store.FilePath!));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(nested));
    }

    [Fact]
    public void Writers_on_several_threads_lose_nothing()
    {
        var store = Open();
        // Each worker writes 200 int keys of its own and keeps overwriting one string key, while
        // saving at i = 0, 50, 100 and 150. Saves therefore overlap with writes from other
        // workers.
        Parallel.For(0, 8, t =>
        {
            for (var i = 0; i < 200; i++)
            {
                store.SetInt($"t{t}-{i}", i);
                store.SetString($"s{t}", i.ToString());
                if (i % 50 == 0) Assert.True(store.Save());
            }
        });
        // Needed because values written after i = 150 have not been saved by their own worker.
        Assert.True(store.Save());

        var reopened = Open();
        for (var t = 0; t < 8; t++)
        {
            for (var i = 0; i < 200; i++) Assert.Equal(i, reopened.GetInt($"t{t}-{i}", -1));
            // The last write of each worker wins: i ends at 199.
            Assert.Equal("199", reopened.GetString($"s{t}"));
        }
    }
}
