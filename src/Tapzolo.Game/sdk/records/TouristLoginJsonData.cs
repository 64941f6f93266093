namespace Tapzolo.Game.Sdk.Records;

/// <summary>The login result the host hands over (also kept under "OpenidData", where only openid matters).</summary>
public sealed class TouristLoginJsonData
{
    public string id = "";
    public string access_token = "";
    public string main_product_id = "";
    public string main_product_name = "";
    public string product_id = "";
    public string product_name = "";
    public string headimgurl = "";
    public string nickname = "";
    public string openid = "";
    public string oaid = "";
    public bool real_name_authenticated;
    public string version = "";
    public bool whether_asult;

    /// <summary>The form used in logs; it never carries the access token.</summary>
    public override string ToString() => "id:" + id + " product_id:" + product_id;
}
