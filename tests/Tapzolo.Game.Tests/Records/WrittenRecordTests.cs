/*
 * Pins the exact JSON text that JsonWriter produces for request bodies and stored records. A
 * theory compares freshly built records with their full expected text, and the facts then set a
 * few members to show number formatting, escaping and built-in defaults. All comparisons are on
 * whole strings, so a renamed, added, removed or reordered member makes them fail.
 */
using Tapzolo.Engine.Json;
using Tapzolo.Game.Backend.Records;
using Tapzolo.Game.Sdk.Records;

namespace Tapzolo.Game.Tests.Records;

public class WrittenRecordTests
{
    /// <summary>
    /// Each row holds a fresh record and its complete text. Unset texts differ by record: bodies
    /// such as Affirm and InitData write null, while SdkDataSet and the login, withdrawal and
    /// configuration records write an empty text. A new member must be added to the expected text
    /// at the place where the writer puts it.
    /// </summary>
    public static TheoryData<object, string> FreshRecords => new()
    {
        {
            new Affirm(),
            "{\"uid\":null,\"userId\":null,\"product_id\":null,\"productId\":null,\"stage_num\":0.0,\"acc_source\":0," +
            "\"is_excitation\":false,\"is_ad_reward\":false,\"task_id\":0,\"user_video\":null,\"click\":0,\"openid\":null,\"table_name\":null,\"type\":0}"
        },
        { new InitData(), "{\"uid\":null,\"product_id\":null,\"openid\":null,\"oaid\":null,\"nickname\":null,\"headimgurl\":null}" },
        { new ScoreData(), "{\"score\":0}" },
        { new LevelTaskData(), "{\"level_task_id\":0}" },
        { new DayBoxLotteryData(), "{\"box_type\":0}" },
        { new ConfigData(), "{\"table_name\":null}" },
        {
            new SdkDataSet(),
            "{\"id\":\"\",\"access_token\":\"\",\"main_product_id\":\"\",\"main_product_name\":\"\",\"product_id\":\"\",\"product_name\":\"\"," +
            "\"headimgurl\":\"\",\"nickname\":\"\",\"real_name_authenticated\":false,\"loginType\":0,\"whether_asult\":false,\"version\":\"\",\"wxLogined\":false}"
        },
        {
            new TouristLoginJsonData(),
            "{\"id\":\"\",\"access_token\":\"\",\"main_product_id\":\"\",\"main_product_name\":\"\",\"product_id\":\"\",\"product_name\":\"\"," +
            "\"headimgurl\":\"\",\"nickname\":\"\",\"openid\":\"\",\"oaid\":\"\",\"real_name_authenticated\":false,\"version\":\"\",\"whether_asult\":false}"
        },
        { new AuthenticationJsonData(), "{\"uid\":\"\",\"main_product_id\":\"\",\"main_product_name\":\"\",\"product_id\":\"\",\"product_name\":\"\"}" },
        { new WxWithdrawData(), "{\"uid\":\"\",\"product_id\":\"\",\"withdraw_id\":\"\",\"desc\":\"\"}" },
        {
            new WxWithdrawHostRequest(),
            "{\"uid\":\"\",\"product_id\":\"\",\"channel\":\"\",\"versions\":\"\",\"withdraw_id\":0,\"withdraw_type\":\"\",\"desc\":\"\\u901a\\u5173100\\u5173\"}"
        },
        {
            new WithdrawSuccessInfo(),
            "{\"order_id\":\"\",\"task_type\":\"\",\"redeem_type\":\"\",\"redeem_num\":\"\",\"redeem_currency\":\"\",\"change_amount\":\"\"," +
            "\"amount_after\":\"\",\"reward\":\"\",\"first_redeem\":\"\",\"acc_redeem_amount\":\"\",\"withdraw_status\":\"\",\"wx_commercial_tenant\":\"\"}"
        },
        { new SdkConfig(), "{\"WxAppId\":\"\",\"product_id\":\"\",\"product_name\":\"\",\"sdk_version\":\"\",\"AdEnable\":false,\"MaxLoad\":0}" },
    };

    [Theory]
    [MemberData(nameof(FreshRecords))]
    public void A_fresh_record_is_written_with_every_member_in_its_fixed_order(object record, string expected)
    {
        // The record is declared as object here, so the writer has to go by its runtime type to
        // find the members.
        Assert.Equal(expected, JsonWriter.Serialize(record));
    }

    [Fact]
    public void A_body_with_one_member_set_still_carries_all_members()
    {
        // stage_num is a floating-point member, so 12 is written as 12.0, just as its default is
        // written as 0.0. Members left unset are still written, not omitted.
        var body = new Affirm { stage_num = 12 };

        Assert.Equal(
            "{\"uid\":null,\"userId\":null,\"product_id\":null,\"productId\":null,\"stage_num\":12.0,\"acc_source\":0," +
            "\"is_excitation\":false,\"is_ad_reward\":false,\"task_id\":0,\"user_video\":null,\"click\":0,\"openid\":null,\"table_name\":null,\"type\":0}",
            JsonWriter.Serialize(body));
    }

    [Fact]
    public void A_chinese_nickname_travels_as_unicode_escapes()
    {
        var body = new InitData { uid = "1001", product_id = "p1", nickname = "幸运星", headimgurl = "https://example.invalid/a.png" };

        Assert.Equal(
            "{\"uid\":\"1001\",\"product_id\":\"p1\",\"openid\":null,\"oaid\":null,\"nickname\":\"\\u5e78\\u8fd0\\u661f\",\"headimgurl\":\"https://example.invalid/a.png\"}",
            JsonWriter.Serialize(body));
    }

    [Fact]
    public void A_payout_request_names_its_kind_and_the_standard_description()
    {
        // desc is left unset on purpose: the record supplies its own default, which the expected
        // text shows in escaped form. withdraw_id is a number in this request, unlike the text of
        // the same name in WxWithdrawData.
        var request = new WxWithdrawHostRequest
        {
            uid = "1001", product_id = "p1", channel = "desktop", versions = "1.0.3", withdraw_id = 4, withdraw_type = WxWithdrawHostRequest.Golden,
        };

        Assert.Equal(
            "{\"uid\":\"1001\",\"product_id\":\"p1\",\"channel\":\"desktop\",\"versions\":\"1.0.3\",\"withdraw_id\":4,\"withdraw_type\":\"golden\",\"desc\":\"\\u901a\\u5173100\\u5173\"}",
            JsonWriter.Serialize(request));
        // Reading the text back shows that the escapes decode to the intended characters.
        Assert.Equal("通关100关", JsonText.Parse(JsonWriter.Serialize(request)).String("desc"));
    }
}
