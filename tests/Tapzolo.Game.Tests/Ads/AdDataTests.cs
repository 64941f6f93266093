/*
 * Checks the saved ad record: its defaults, what survives a trip through the shared key-value
 * store, and which remote configuration position writes which field. AdData.Read builds a record
 * from the JSON kept under ADHandler.ADTAB, and Save writes it back. The store and the singletons
 * are shared by the whole process, so the constructor and Dispose reset both around each test.
 */
using Tapzolo.Engine.Json;
using Tapzolo.Engine.Storage;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Sdk;

namespace Tapzolo.Game.Tests.Ads;

public sealed class AdDataTests : IDisposable
{
    public AdDataTests()
    {
        SingletonTemplates.DestroyAll();
        KeyValueStore.ConfigureShared(KeyValueStore.InMemory());
    }

    public void Dispose()
    {
        SingletonTemplates.DestroyAll();
        KeyValueStore.ConfigureShared(KeyValueStore.InMemory());
    }

    /// <summary>
    /// GetFields without flags returns public fields, so a private field or a property would not be
    /// covered by the checks that use this.
    /// </summary>
    private static IEnumerable<System.Reflection.FieldInfo> Fields(Func<System.Reflection.FieldInfo, bool> which) =>
        typeof(AdData).GetFields().Where(which);

    [Fact]
    public void A_fresh_install_starts_every_counter_at_one_every_cadence_switch_and_flag_at_zero()
    {
        var data = AdData.Read();

        var counters = new[] { "SpreadCount", "StageInfoCount", "LevelRedInfoCount", "Stage_OverCount", "CostomsRedOver", "TaskOpenCount", "LevelRewadRedCount", "DayBoxCount", "LotteryCount", "WithDrawOpenCount", "GoldWithdrawCount", "WithdrawSurCount", "GoldSurCount", "GatherCloseCount" };
        // An int field outside the list must start at 0, so a new counter that starts at 1 fails
        // here until it is listed and the 14 below is raised.
        Assert.All(Fields(f => f.FieldType == typeof(int)), f => Assert.Equal(counters.Contains(f.Name) ? 1 : 0, (int)f.GetValue(data)!));
        Assert.Equal(14, counters.Length);
        Assert.Equal(27, Fields(f => f.FieldType == typeof(string)).Count());
    }

    [Fact]
    public void Stored_placement_ids_are_never_read_back_but_stored_counters_are()
    {
        // The search texts must match the serializer's output exactly, because Replace leaves the
        // text as it is when nothing matches.
        var stored = JsonWriter.Serialize(new AdData()).Replace("p634e75be3b0c1", "p-tampered").Replace("\"Stage_OverCount\":1", "\"Stage_OverCount\":4");
        KeyValueStore.Shared.SetString(ADHandler.ADTAB, stored);

        var data = AdData.Read();

        Assert.Equal(("p634e75be3b0c1", 4), (data.StageClose, data.Stage_OverCount));
    }

    [Fact]
    public void A_changed_record_is_what_the_next_read_sees_once_written_back()
    {
        var data = AdData.Read();
        data.nDrawClickCount = 1;
        data.SpreadCount = 2;
        // Read returns a separate record built from the store, so the change to data stays unseen
        // until Save.
        Assert.Equal(0, AdData.Read().nDrawClickCount);

        data.Save();

        Assert.Equal((1, 2), (AdData.Read().nDrawClickCount, AdData.Read().SpreadCount));
        Assert.Contains("\"GatherClose\":\"p636c764c85911\"", KeyValueStore.Shared.GetString(ADHandler.ADTAB));
    }

    [Theory]
    [InlineData(101, "Stage_OverPlayCount")]
    [InlineData(102, "CostomsRedPlayOver")]
    [InlineData(103, "TaskOpenPlayCount")]
    [InlineData(104, "LotteryPlayCount")]
    [InlineData(105, "WithDrawOpenPlayCount")]
    [InlineData(106, "GoldWithdrawPlayCount")]
    [InlineData(107, "GoldSurPlayCount")]
    [InlineData(108, "LevelRewadRedPlayCount")]
    [InlineData(109, "DayBoxPlayCount")]
    [InlineData(110, "WithdrawSurPlayCount")]
    [InlineData(112, "GatherClosePlayCount")]
    [InlineData(201, "SpreadPlayCount")]
    [InlineData(301, "StageInfoPlayCount")]
    [InlineData(302, "LevelRedInfoPlayCount")]
    [InlineData(1101, "LevelRewadStage")]
    [InlineData(1102, "DayRedStage")]
    [InlineData(1103, "DayBoxStage")]
    public void Each_remote_configuration_position_sets_its_member_and_nothing_else(int position, string member)
    {
        var data = new AdData();
        // The JSON taken here starts with the named field at 0. Putting that field back to 0 after
        // Apply must give the same text again, which exposes a write to another serialized field.
        var before = JsonWriter.Serialize(data);

        Assert.True(AdCloudPositions.Apply(data, position, 7));

        Assert.Equal(7, (int)typeof(AdData).GetField(member)!.GetValue(data)!);
        typeof(AdData).GetField(member)!.SetValue(data, 0);
        Assert.Equal(before, JsonWriter.Serialize(data));
    }

    [Theory]
    [InlineData(111)]
    [InlineData(0)]
    [InlineData(1104)]
    public void Positions_without_a_member_are_ignored(int position)
    {
        var data = new AdData();
        var before = JsonWriter.Serialize(data);

        // 111 is the gap between positions 110 and 112; Apply answers false and leaves the record
        // untouched.
        Assert.False(AdCloudPositions.Apply(data, position, 7));
        Assert.Equal(before, JsonWriter.Serialize(data));
    }
}
