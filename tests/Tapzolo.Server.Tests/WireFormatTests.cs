/*
 * Sends requests to a server under test and checks that its JSON keeps the members and number
 * styles the client parses. The table in Reads drives one theory: for each row it prepares a
 * played player, sends one request and compares the data with a spec string. Verifying a stage,
 * receiving its reward and claiming the floating red packet have tests of their own, because those
 * calls must come in a set order. The fixture is shared by the whole class, so server state
 * outlives a single test, and each test that needs a player logs in for itself.
 */
using System.Text.Json;
using Tapzolo.Server.Tests.Support;

namespace Tapzolo.Server.Tests;

/// <summary>Every answer carries the members the client reads, with the JSON types its strict reads demand.</summary>
public sealed class WireFormatTests(ServerUnderTest server) : IClassFixture<ServerUnderTest>
{
    /// <summary>
    /// Each row holds method, path, JSON body (null for none) and a spec of space-separated
    /// path:type entries, in the parameter order of the theory below. An index needs a list long
    /// enough to hold it: list[7] asks for at least eight entries. Where a spec is split over
    /// several literals, the space before each closing quote matters, as without it the last entry
    /// of one and the first of the next would fuse. One name can have different types on different
    /// routes: reward is an int, a float or a string depending on the row.
    /// </summary>
    public static TheoryData<string, string, string?, string> Reads => new()
    {
        { "POST", "/elimination/stages", "{}", "stage_num:int current_source:int target_source:int level:int gloden:int reward:float" },
        { "POST", "/elimination/luck_draw/luck_draw", "{}", "sure_luck_draw:int next_stage:int state:bool award_stage_num:int" },
        { "POST", "/elimination/luck_draw/luck_draw_withdrawal", "{}",
            "[0].type_id:int [0].reward:float [0].gift_type:int [0].gift_pic:string [0].end_time:int [0].stage_num:int [0].now_date:int [0].date:string [0].state:bool" },
        { "GET", "/elimination/daily_tasks/task_lists", null,
            "user_login_times:int receive_box_times:int user_daily_red_packet:int user_daily_stage:int user_daily_ads:int is_new_task:bool tasks:array " +
            "tasks[0].id:int tasks[0].task_level:int tasks[0].reward:float tasks[0].task_type:int tasks[0].task_desc:string tasks[0].task_target:int " +
            "tasks[0].task_money:int tasks[0].money_counts:float tasks[0].recieve_status:int" },
        { "POST", "/elimination/tasks", "{}", "[0].id:int [0].task_level:int [0].reward:float [0].recieve_status:int" },
        { "GET", "/elimination/withdraw_list/v2_withdraw_list", null,
            "user_login_logs:int daily_stage_num:int acc_stage_num:int list[0].money_id:int list[0].reward:float list[0].user_level:int list[0].login_days:int " +
            "list[0].redeem_level_pass:int list[0].level_complete:int list[0].remain_times:int list[0].remain_cd:int" },
        { "GET", "/elimination/golden", null, "[0].level_id:int [0].exchange_id:int [0].gold_exchange:int [0].gold_count_limit:int [0].gold_level_limit:int" },
        { "GET", "/elimination/level_tasks", null,
            "user_level:int stage_num:int withdraw_limit:int withdraw_id:int reward:int list[0].level_task_id:int list[0].reward_level:int " +
            "list[0].reward_stage:int list[0].money_counts:int list[0].status:int list[0].is_unlock:int" },
        { "GET", "/elimination/daily_box", null,
            "reward:int common_times:int advanced_times:int withdraw_id:int withdraw_limit:int withdraw_scale:int reset_time:string user_reward:float if_first:int" },
        { "POST", "/elimination/daily_box", """{"box_type":2}""", "user_reward:string user_box_coin:int list[0].reward_type:int list[0].reward:float list[2].reward:float" },
        { "GET", "/elimination/daily_red_packet", null, "remain_times:int reward:float" },
        { "GET", "/elimination/daily_red_packet/receive", null, "reward:string" },
        { "POST", "/elimination/user_level_up", "{}", "level_get:float" },
        { "GET", "/elimination/collect", null,
            "draw_times:int start_day:string end_day:string source:int star_score:int score_interval:int free_counts:int interval_id:int " +
            "list[7].collection_id:int list[0].reward_id:float list[0].reward_name:string list[0].reward_string:string list[0].collection_sign:int " +
            "collect_list[1].id:int collect_list[0].count:int collect_list[0].limit_count:int collect_list[0].collect_name:string" },
        { "POST", "/elimination/collect", """{"type":1}""", "reward_name:string count:int reward_id:int reward_type:int reward:float" },
        { "POST", "/api/backend/game_config_messages/gain_rules", """{"table_name":"CloudConfig"}""",
            "CloudConfig[0].cloud_ps:string CloudConfig[0].cloud_type:int CloudConfig[0].cloud_interval:int CloudConfig[0].cloud_position:int CloudConfig[0].cloud_config_id:int" },
        { "POST", "/api/backend/game_config_messages/gain_rules", """{"table_name":"LuckGiftConfig"}""",
            "LuckGiftConfig[0].draw_id:int LuckGiftConfig[0].per_level:int LuckGiftConfig[0].level_area[1]:int LuckGiftConfig[0].valid_time:int" },
        { "POST", "/api/backend/game_config_messages/gain_rules", """{"table_name":"CollectionChip"}""",
            "CollectionChip[1].collection_id:int CollectionChip[0].collection_icon:string CollectionChip[0].collection_name:string CollectionChip[0].collection_counts:int" },
        { "GET", "/elimination/init/bullet_chat_function", null,
            "biubiu_configs[0].id:int biubiu_configs[0].barrage_id:int biubiu_configs[0].barrage_type:int biubiu_configs[0].barrage_count:int " +
            "biubiu_configs[0].barrage_interval:int biubiu_configs[0].barrage_times:int user_configs[0].id:int user_configs[0].user_id:int " +
            "user_configs[0].img:string user_configs[0].name_first:string user_configs[0].name_last:string" },
        { "POST", "/elimination/wechat_user/update_user_source", """{"score":45}""", "current_source:int" },
        { "POST", "/elimination/wechat_user", "{}", "ok:bool" },
    };

    /// <summary>
    /// Runs once per row of Reads and builds its player first, so a new row needs no setup of its
    /// own unless it claims something the helper does not prepare.
    /// </summary>
    [Theory]
    [MemberData(nameof(Reads))]
    public async Task Answers_carry_the_members_the_client_reads(string method, string path, string? body, string spec)
    {
        var player = await PlayedPlayerAsync();
        var answer = (await player.SendAsync(new HttpMethod(method), path, body, null, null)).EnsureSuccess();
        // Status and message sit on the root of the answer. The spec is applied to Data, so its
        // paths start below that envelope, and a path that begins with [0] means the data is
        // itself a list.
        Assert.Equal(0, answer.Root.GetProperty("status").GetInt32());
        Assert.Equal(JsonValueKind.String, answer.Root.GetProperty("message").ValueKind);
        Shape.Matches(answer.Data, spec);
    }

    [Fact]
    public async Task Stage_loop_answers_have_the_client_types()
    {
        var player = await server.LoginAsync();
        // Stage 1 is verified before it is received, both times by the same player, so the second
        // call has a verified stage to pay out.
        Shape.Matches((await player.VerifyAsync(1)).EnsureSuccess().Data, "reward:float if_upgrade:bool level:int create_time:int");
        Shape.Matches((await player.ReceiveAsync(1, video: true)).EnsureSuccess().Data, "money:float stage_num:int gloden:int is_excitation:bool red_pack_count_show:int");
    }

    [Fact]
    public async Task Floating_red_packet_offer_is_a_floating_number_even_when_whole()
    {
        var player = await server.LoginAsync();
        // The data is a bare number here, not an object, so there is no member path to put in a
        // spec and the element is tested directly.
        var offer = (await player.PostAsync("/elimination/red_bag")).EnsureSuccess().Data;
        // JSON has a single number type, so whole and floating differ only in the raw text, 1
        // against 1.0. The same text serves as the failure message.
        Assert.True(JsonTypes.IsFloat(offer), offer.GetRawText());
        // The view is recorded between the offer and the claim, and the claim then reports it with
        // user_video.
        await player.WatchAsync(p => p.StageRed);
        Shape.Matches((await player.PostAsync("/elimination/red_bag/receive", new { uid = player.Uid, user_video = "1" })).EnsureSuccess().Data,
            "user_money:float gold_ingot:int");
    }

    /// <summary>
    /// A plain conversion would write 20.0 as 20, which a strict reader takes for an int, so whole
    /// values gain ".0". The last case guards the exponent form: 1E-07 is already a valid JSON
    /// number, and adding ".0" to it would make it invalid.
    /// </summary>
    [Theory]
    [InlineData(1.0, "1.0")]
    [InlineData(0.3, "0.3")]
    [InlineData(20.0, "20.0")]
    [InlineData(0.05, "0.05")]
    [InlineData(1e-7, "1E-07")]
    public void Whole_amounts_are_written_with_a_fraction(double value, string text) =>
        Assert.Equal(text, Api.FloatingPointConverter.Format(value));

    [Fact]
    public async Task Health_answers_ok()
    {
        // The body is compared as exact text, so even a changed space or an added member fails
        // here.
        var answer = await server.Http.GetStringAsync("/health");
        Assert.Equal("""{"status":"ok"}""", answer);
    }

    /// <summary>A player six stages in: a lottery chance waits, stage tasks are claimable, the daily tables have rows.</summary>
    private async Task<TestPlayer> PlayedPlayerAsync()
    {
        // Runs again for each row of the table, including rows that claim nothing, so a slow step
        // added here is paid for once per row.
        var player = await server.LoginAsync();
        await player.PlayStagesAsync(6, video: true);
        // the video-gated reads below are claims: each finds its watched view
        await player.WatchAsync(p => p.DayRed);
        await player.WatchAsync(p => p.GatherFree);
        return player;
    }
}
