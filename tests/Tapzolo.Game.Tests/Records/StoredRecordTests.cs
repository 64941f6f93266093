/*
 * Checks the cached user, login, authentication and withdrawal records as they pass between
 * objects and JSON text. Most tests start from the filled user that TouristUser builds, write it
 * with JsonWriter, and read it back with JsonMapper, either as the same type or as another that
 * shares some member names. The others map handwritten text to pin down how nulls, missing members
 * and wrong types are treated.
 */
using Tapzolo.Engine.Json;
using Tapzolo.Game.Sdk.Records;

namespace Tapzolo.Game.Tests.Records;

public class StoredRecordTests
{
    /// <summary>
    /// Builds a new instance on each call, so a test may change its copy without touching
    /// another's. The Chinese texts make the escaping visible.
    /// </summary>
    private static SdkDataSet TouristUser() => new()
    {
        id = "1001",
        access_token = "tok-secret",
        main_product_id = "m1",
        main_product_name = "主产品",
        product_id = "p1",
        product_name = "消消乐",
        headimgurl = "https://example.invalid/h.png",
        nickname = "幸运星",
        real_name_authenticated = true,
        loginType = 1,
        whether_asult = true,
        version = "2.1",
        wxLogined = false,
    };

    [Fact]
    public void A_cached_user_written_and_read_back_is_the_same_record()
    {
        var written = JsonWriter.Serialize(TouristUser());

        var read = JsonMapper.Map<SdkDataSet>(written);

        // Equal text covers all written members at once; the tuple below then guards against a
        // value lost in both directions, which equal texts would not reveal.
        Assert.Equal(written, JsonWriter.Serialize(read));
        Assert.Equal(("幸运星", 1, true), (read.nickname, read.loginType, read.whether_asult));
        // Space to tilde is the printable ASCII range, so a single unescaped Chinese character in
        // the output fails here.
        Assert.All(written, c => Assert.InRange(c, ' ', '~'));
    }

    [Fact]
    public void A_fresh_cached_user_has_empty_texts_false_flags_and_no_login()
    {
        var read = JsonMapper.Map<SdkDataSet>(JsonWriter.Serialize(new SdkDataSet()));

        Assert.Equal(("", "", "", 0, false, false), (read.id, read.access_token, read.version, read.loginType, read.wxLogined, read.real_name_authenticated));
    }

    [Fact]
    public void The_cached_user_read_as_a_login_result_brings_the_shared_fields_and_leaves_the_rest_empty()
    {
        // Members are matched by name: loginType and wxLogined have no counterpart in the login
        // result and are dropped, while oaid and openid are absent from the text and keep their
        // empty default.
        var asLogin = JsonMapper.Map<TouristLoginJsonData>(JsonWriter.Serialize(TouristUser()));

        Assert.Equal(("1001", "p1", "幸运星", "https://example.invalid/h.png"), (asLogin.id, asLogin.product_id, asLogin.nickname, asLogin.headimgurl));
        Assert.Equal(("", ""), (asLogin.oaid, asLogin.openid));
    }

    [Fact]
    public void Stored_texts_written_as_null_by_hand_read_back_as_empty()
    {
        // A null in the text must not reach the property, so callers can use these texts without a
        // null check.
        var read = JsonMapper.Map<SdkDataSet>("{\"id\":null,\"nickname\":null,\"loginType\":2}");

        Assert.Equal(("", "", 2), (read.id, read.nickname, read.loginType));
    }

    [Fact]
    public void A_login_result_from_the_host_maps_and_its_log_form_leaves_out_the_token()
    {
        var login = JsonMapper.Map<TouristLoginJsonData>(
            "{\"id\":\"1001\",\"access_token\":\"tok-secret\",\"product_id\":\"p1\",\"openid\":\"wx-o\",\"oaid\":\"oa\",\"real_name_authenticated\":false,\"whether_asult\":true,\"extra\":1}");

        // The log form is built from id and product_id only. The separate check for the token
        // still holds its ground if the format is changed later.
        Assert.Equal("id:1001 product_id:p1", login.ToString());
        Assert.DoesNotContain("tok-secret", login.ToString());
        Assert.Equal(("wx-o", "oa", true), (login.openid, login.oaid, login.whether_asult));
    }

    [Fact]
    public void The_authentication_request_copies_the_cached_user_with_uid_from_id()
    {
        // The id value 1001 is written under uid. Exact equality also shows that the token,
        // nickname and flags are not carried over.
        Assert.Equal(
            "{\"uid\":\"1001\",\"main_product_id\":\"m1\",\"main_product_name\":\"\\u4e3b\\u4ea7\\u54c1\",\"product_id\":\"p1\",\"product_name\":\"\\u6d88\\u6d88\\u4e50\"}",
            JsonWriter.Serialize(AuthenticationJsonData.From(TouristUser())));
    }

    [Fact]
    public void A_withdrawal_result_maps_its_text_members()
    {
        var info = JsonMapper.Map<WithdrawSuccessInfo>("{\"order_id\":\"o-9\",\"redeem_num\":\"0.3\",\"amount_after\":\"1.2\",\"withdraw_status\":\"ok\"}");

        Assert.Equal(("o-9", "0.3", "1.2", ""), (info.order_id, info.redeem_num, info.amount_after, info.reward));
        // An unquoted 0.3 is refused for a text member; the mapper does not turn numbers into
        // texts.
        Assert.False(JsonMapper.TryMap<WithdrawSuccessInfo>("{\"redeem_num\":0.3}", out _));
    }
}
