/*
 * Feeds sample backend answers, held as JSON text, through JsonMapper and checks the typed records
 * that come out. Some tests map a whole envelope with its status, message and data; others step
 * into the data member first, through JsonText.Parse and Data(), and map that part alone. Map
 * hands back the record, while TryMap reports a refused text by returning false and giving null.
 * The tests share no mutable state, so they can run in any order.
 */
using Tapzolo.Engine.Json;
using Tapzolo.Game.Backend.Records;

namespace Tapzolo.Game.Tests.Records;

public class AnswerMappingTests
{
    /// <summary>
    /// The first tier writes its reward as the integer 1 and the second as 0.3, so one text covers
    /// both number forms for the same member.
    /// </summary>
    private const string TierAnswer =
        "{\"status\":200,\"message\":\"success\",\"data\":{\"user_login_logs\":2,\"daily_stage_num\":3,\"acc_stage_num\":41,\"new_key\":[1]," +
        "\"list\":[{\"money_id\":1,\"reward\":1,\"user_level\":2,\"login_days\":1,\"redeem_level_pass\":5,\"level_complete\":5,\"remain_times\":1,\"remain_cd\":0}," +
        "{\"money_id\":2,\"reward\":0.3,\"user_level\":8,\"login_days\":3,\"redeem_level_pass\":20,\"level_complete\":60,\"remain_times\":3,\"remain_cd\":3600}]}}";

    [Fact]
    public void A_tier_list_with_whole_number_rewards_maps_although_a_strict_read_of_the_same_member_is_refused()
    {
        // The mapper widens the integer token 1 to the double 1.0, whereas the Double accessor
        // used at the end of this test throws on the same token. Code that reads members by hand
        // therefore cannot count on the mapper's leniency.
        var answer = JsonMapper.Map<WithDrawRoot>(TierAnswer);

        Assert.Equal(200, answer.status);
        Assert.Equal((2, 3, 41), (answer.data!.user_login_logs, answer.data.daily_stage_num, answer.data.acc_stage_num));
        var tiers = answer.data.list!;
        Assert.Equal([1.0, 0.3], tiers.Select(t => t.reward));
        Assert.Equal(3600, tiers[1].remain_cd);
        var stagesAnswer = JsonText.Parse("{\"data\":{\"stage_num\":4,\"reward\":1}}").Data();
        Assert.Throws<JsonShapeException>(() => stagesAnswer.Double("reward"));
    }

    [Fact]
    public void A_data_of_null_leaves_the_answer_without_a_list()
    {
        // A null data becomes a null reference, not an empty record, so a caller has to check data
        // before it reaches for the list.
        var answer = JsonMapper.Map<WithDrawRoot>("{\"status\":500,\"message\":\"busy\",\"data\":null}");

        Assert.Null(answer.data);
    }

    [Fact]
    public void A_payout_record_carries_its_own_text_status_beside_the_envelopes_integer_status()
    {
        // The key status occurs at two depths with two types: the integer 0 on the envelope and a
        // text on the row. Each must land on the record of its own level.
        var answer = JsonMapper.Map<WithDrawRecordRoot>(
            "{\"message\":\"\",\"status\":0,\"data\":[{\"id\":7,\"uid\":1001,\"amount\":\"0.3\\u5143\",\"order_time\":1700000000," +
            "\"result_msg\":\"\",\"status\":\"fail_payment\",\"stage_tag\":null,\"withdraw_type\":1}]}");

        var record = Assert.Single(answer.data!);
        Assert.Equal(0, answer.status);
        Assert.Equal(("fail_payment", "0.3元", 1, null), (record.status, record.amount, record.withdraw_type, record.stage_tag));
    }

    [Fact]
    public void The_collection_state_maps_its_wheel_and_its_chip_rows()
    {
        // Data() drops the envelope before mapping, so GatherData is matched against the inner
        // object and never sees the outer status.
        var gather = JsonMapper.Map<GatherData>(JsonText.Parse(
            "{\"status\":0,\"data\":{\"draw_times\":2,\"start_day\":\"5.1\",\"end_day\":\"5.7\",\"source\":120,\"star_score\":100,\"score_interval\":1," +
            "\"free_counts\":3,\"interval_id\":9,\"list\":[{\"collection_id\":0,\"reward_id\":3,\"reward_name\":\"\\u9f99\",\"reward_string\":\"\",\"collection_sign\":1}]," +
            "\"collect_list\":[{\"id\":3,\"count\":1,\"limit_count\":5,\"collect_name\":\"\\u9f99\"},{\"id\":4,\"count\":0,\"limit_count\":5,\"collect_name\":\"\\u51e4\"}]}}").Data());

        Assert.Equal(3.0, Assert.Single(gather.list!).reward_id);
        Assert.Equal(["龙", "凤"], gather.collect_list!.Select(c => c.collect_name));
        Assert.Equal((2, 120, 100, 1, 3), (gather.draw_times, gather.source, gather.star_score, gather.score_interval, gather.free_counts));
    }

    [Fact]
    public void Configuration_tables_map_onto_the_list_named_after_the_table()
    {
        // Each table arrives as an array under its own name, and the list property carries that
        // same name. Because unknown keys are ignored, a property that no longer matched its key
        // would stay unfilled instead of raising an error.
        var cloud = JsonMapper.Map<CloudConfigData>(
            "{\"CloudConfig\":[{\"cloud_ps\":\"\\u63d2\\u5c4f\",\"cloud_type\":1,\"cloud_interval\":3,\"cloud_position\":101,\"cloud_config_id\":1}]}");
        var luck = JsonMapper.Map<LuckGiftConfigData>("{\"LuckGiftConfig\":[{\"draw_id\":1,\"per_level\":5,\"level_area\":[1,10],\"valid_time\":0},{\"level_area\":[11]}]}");
        var chips = JsonMapper.Map<CollectionChipData>("{\"CollectionChip\":[{\"collection_id\":3,\"collection_icon\":\"chip3\",\"collection_name\":\"\\u9f99\",\"collection_counts\":5}]}");

        Assert.Equal((101, 3), (cloud.CloudConfig![0].cloud_position, cloud.CloudConfig[0].cloud_interval));
        // A level_area keeps the length it was sent with: [1,10] has an index 1, but [11] does
        // not, so readers must check the length before taking a second value.
        Assert.Equal(10, luck.LuckGiftConfig![0].level_area![1]);
        Assert.Single(luck.LuckGiftConfig[1].level_area!);
        Assert.Equal("龙", chips.CollectionChip![0].collection_name);
    }

    [Fact]
    public void A_barrage_row_of_the_wrong_type_abandons_the_whole_barrage()
    {
        const string answer =
            "{\"message\":\"\",\"status\":0,\"data\":{\"biubiu_configs\":[{\"id\":1,\"barrage_id\":1,\"barrage_type\":1,\"barrage_count\":50,\"barrage_interval\":8,\"barrage_times\":0}]," +
            "\"user_configs\":[{\"id\":1,\"user_id\":2,\"img\":\"head_1\",\"name_first\":\"\\u738b\",\"name_last\":\"*\"}]}}";

        // The unchanged text has to map first; only then does the refusal further down prove that
        // the replaced number caused it.
        Assert.True(JsonMapper.TryMap<BulletRoot>(answer, out var barrage));
        Assert.Equal((1, 50, 8), (barrage.data!.biubiu_configs![0].barrage_type, barrage.data.biubiu_configs[0].barrage_count, barrage.data.biubiu_configs[0].barrage_interval));
        Assert.Equal("王", barrage.data.user_configs![0].name_first);
        // 50.0 equals 50 in value, but a fractional token is refused for an integer member. One
        // such member deep in a list fails the whole call, so the valid user_configs rows are lost
        // with it.
        Assert.False(JsonMapper.TryMap<BulletRoot>(answer.Replace("\"barrage_count\":50", "\"barrage_count\":50.0"), out var refused));
        Assert.Null(refused);
    }

    /// <summary>
    /// Pairs each record's name with the mapper closed over its type, so that one theory can serve
    /// them all. The method groups convert to Func&lt;string, object&gt; by return type covariance,
    /// which works for reference types only.
    /// </summary>
    public static TheoryData<string, Func<string, object>> AnswerRecords => new()
    {
        { nameof(BulletRoot), JsonMapper.Map<BulletRoot> },
        { nameof(LotteryRoot), JsonMapper.Map<LotteryRoot> },
        { nameof(WithDrawRoot), JsonMapper.Map<WithDrawRoot> },
        { nameof(WithDrawRecordRoot), JsonMapper.Map<WithDrawRecordRoot> },
        { nameof(GoldDataRoot), JsonMapper.Map<GoldDataRoot> },
        { nameof(LevelRewadData), JsonMapper.Map<LevelRewadData> },
        { nameof(BoxLotteryData), JsonMapper.Map<BoxLotteryData> },
        { nameof(DayTaskData), JsonMapper.Map<DayTaskData> },
        { nameof(Root), JsonMapper.Map<Root> },
        { nameof(GatherData), JsonMapper.Map<GatherData> },
        { nameof(CloudConfigData), JsonMapper.Map<CloudConfigData> },
        { nameof(LuckGiftConfigData), JsonMapper.Map<LuckGiftConfigData> },
        { nameof(CollectionChipData), JsonMapper.Map<CollectionChipData> },
    };

    [Theory]
    [MemberData(nameof(AnswerRecords))]
    public void Every_answer_record_maps_from_an_empty_object_and_ignores_unknown_keys(string name, Func<string, object> map)
    {
        // The unknown value nests an object, an array, a number, a text and a null, so skipping it
        // means stepping over a whole subtree.
        var record = map("{\"unknown\":{\"deep\":[1,\"x\",null]}}");

        // Catches a row whose name and mapper belong to different types.
        Assert.Equal(name, record.GetType().Name);
        // Comparing written text with that of a newly built instance checks the defaults without
        // listing them per type. Activator needs a public parameterless constructor on each
        // record.
        Assert.Equal(JsonWriter.Serialize(Activator.CreateInstance(record.GetType())), JsonWriter.Serialize(record));
    }

    [Fact]
    public void The_task_lists_map_their_misspelled_claim_state()
    {
        // Here data is an object that wraps the tasks, while the stage answer below has the array
        // directly under data, hence the two root types. The key recieve_status is spelled this
        // way in the JSON, so correcting the property's spelling alone would break the match.
        var daily = JsonMapper.Map<DayTaskData>(
            "{\"data\":{\"user_login_times\":1,\"receive_box_times\":0,\"user_daily_red_packet\":2,\"user_daily_stage\":7,\"user_daily_ads\":3,\"is_new_task\":false," +
            "\"tasks\":[{\"id\":11,\"task_level\":0,\"reward\":0,\"task_type\":5,\"task_desc\":\"\\u901a\\u51735\\u5173\",\"task_target\":5,\"task_money\":0,\"money_counts\":0.15,\"recieve_status\":1}]},\"message\":\"\",\"status\":0}");
        var stage = JsonMapper.Map<Root>("{\"data\":[{\"id\":3,\"task_level\":10,\"reward\":2,\"recieve_status\":2}],\"message\":\"\",\"status\":0}");

        var task = Assert.Single(daily.data!.tasks!);
        Assert.Equal((5, 1, 0.15, "通关5关"), (task.task_type, task.recieve_status, task.money_counts, task.task_desc));
        Assert.Equal((2, 2.0), (stage.data![0].recieve_status, stage.data[0].reward));
    }
}
