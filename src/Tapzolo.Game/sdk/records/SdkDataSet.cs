namespace Tapzolo.Game.Sdk.Records;

/// <summary>The signed-in user as cached on the device under "sdklocal".</summary>
/// <remarks>Texts start empty rather than null so a fresh record is written with "" and reads back the same.</remarks>
public sealed class SdkDataSet
{
    /// <summary>User id from the login server; the backend's "userId" header and the host's uid.</summary>
    public string id = "";
    /// <summary>Login token as far as the login result carries one. The desktop host keeps the token to itself
    /// (<see cref="Host.IAccessTokenSource"/>) and hands the result over without it, so this stays empty there.</summary>
    public string access_token = "";
    public string main_product_id = "";
    public string main_product_name = "";
    public string product_id = "";
    public string product_name = "";
    public string headimgurl = "";
    public string nickname = "";
    public bool real_name_authenticated;
    /// <summary>0 not logged in, 1 tourist login, 2 WeChat login.</summary>
    public int loginType;
    public bool whether_asult;
    /// <summary>Version text from the login server; the backend's "versions" header.</summary>
    public string version = "";
    /// <summary>Logged in with WeChat at least once since the last account cancellation.</summary>
    public bool wxLogined;
}
