using Tapzolo.Game.Sdk.Records;

namespace Tapzolo.Game.Sdk;

/// <summary>How a login result lands in the cached user.</summary>
public static class CachedUserUpdate
{
    public const int NotLoggedIn = 0;
    public const int TouristLogin = 1;
    public const int WxLogin = 2;

    /// <summary>The login's user fields over <paramref name="user"/>; a WeChat login also marks WeChat as bound.</summary>
    public static SdkDataSet FromLogin(SdkDataSet user, TouristLoginJsonData login, int loginType)
    {
        user.id = login.id;
        user.access_token = login.access_token;
        user.main_product_id = login.main_product_id;
        user.headimgurl = login.headimgurl;
        user.main_product_name = login.main_product_name;
        user.nickname = login.nickname;
        user.product_id = login.product_id;
        user.product_name = login.product_name;
        user.real_name_authenticated = login.real_name_authenticated;
        user.whether_asult = login.whether_asult;
        user.version = login.version;
        user.loginType = loginType;
        if (loginType == WxLogin) user.wxLogined = true;
        return user;
    }
}
