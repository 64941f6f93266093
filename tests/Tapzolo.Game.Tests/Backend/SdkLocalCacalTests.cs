/*
 * Exercises the cached user record on a real store in a temporary folder. The cache is a single
 * shared instance that works on whatever KeyValueStore is shared at the time of the call, so the
 * constructor and Dispose steer it by swapping that store. Both are process-wide, which means
 * tests that swap the store must not run side by side.
 */
using Tapzolo.Engine.Storage;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Records;

namespace Tapzolo.Game.Tests.Backend;

public sealed class SdkLocalCacalTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so every test starts with an empty folder of its
    /// own.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tapzolo-cache-" + Guid.NewGuid().ToString("N"));
    private readonly SdkLocalCacal _cache = SdkLocalCacal.Instance;

    public SdkLocalCacalTests() => KeyValueStore.ConfigureShared(new KeyValueStore(_folder));

    public void Dispose()
    {
        // The shared store is moved off the folder before the folder is deleted, so later users
        // are not left with a store whose files are gone.
        KeyValueStore.ConfigureShared(KeyValueStore.InMemory());
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_fresh_install_reads_a_default_user_and_a_changed_copy_counts_only_once_written_back()
    {
        var fresh = _cache.GetSdkData();
        Assert.Equal(("", "", 0, false), (fresh.id, fresh.access_token, fresh.loginType, fresh.wxLogined));

        // Each read returns an object of its own: changing this one leaves the stored record as it
        // was until SetSdkData writes it back.
        fresh.id = "1001";
        Assert.Equal("", _cache.GetSdkData().id);

        _cache.SetSdkData(fresh);
        Assert.Equal("1001", _cache.GetSdkData().id);
    }

    [Fact]
    public void A_written_record_is_on_disk_at_once_and_survives_a_restart()
    {
        _cache.SetSdkData(new SdkDataSet { id = "1001", nickname = "幸运星", loginType = 1 });

        // Stands for the restart: a new store on the same folder knows nothing of the earlier
        // writes, so the values can only come from disk.
        KeyValueStore.ConfigureShared(new KeyValueStore(_folder));

        Assert.Equal(("1001", "幸运星", 1), (_cache.GetSdkData().id, _cache.GetSdkData().nickname, _cache.GetSdkData().loginType));
    }

    [Fact]
    public void The_cached_user_read_as_a_login_result_brings_the_shared_members_only()
    {
        _cache.SetSdkData(new SdkDataSet { id = "1001", product_id = "tapzolo", nickname = "幸运星", headimgurl = "https://example.invalid/a.png" });

        // Without a key this reads the same entry that SetSdkData wrote, only as another type.
        // Members are matched by name, and those the record does not supply stay at their empty
        // defaults.
        var asLogin = _cache.GetAnyData<TouristLoginJsonData>();

        Assert.Equal(("1001", "tapzolo", "幸运星", "https://example.invalid/a.png"), (asLogin.id, asLogin.product_id, asLogin.nickname, asLogin.headimgurl));
        Assert.Equal(("", ""), (asLogin.oaid, asLogin.openid));
    }

    [Fact]
    public void Clearing_removes_only_the_named_key()
    {
        _cache.SetSdkData(new SdkDataSet { id = "1001" });
        // A second entry under its own key, to show that clearing the user does not empty the
        // whole store.
        _cache.SetAnyData("OpenidData", new TouristLoginJsonData { openid = "o-1" });

        _cache.ClearSdkData();

        Assert.Equal("", _cache.GetSdkData().id);
        Assert.Equal("o-1", _cache.GetAnyData<TouristLoginJsonData>("OpenidData").openid);
    }

    /// <summary>
    /// The first entry is no JSON at all; the second is valid JSON with text where loginType needs
    /// a number. Both must give defaults instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"loginType\":\"two\"}")]
    public void An_unreadable_entry_reads_as_defaults_and_stays_stored_until_written_over(string stored)
    {
        // Written past the cache, under the key it uses for the user, because SetSdkData could not
        // produce such an entry.
        KeyValueStore.Shared.SetString("sdklocal", stored);

        Assert.Equal(0, _cache.GetSdkData().loginType);
        Assert.Equal(stored, KeyValueStore.Shared.GetString("sdklocal"));
    }
}
