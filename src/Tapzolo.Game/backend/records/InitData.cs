/*
 * Carries player and device strings without validating them; a field left unset stays null.
 */
namespace Tapzolo.Game.Backend.Records;

/// <summary>The login-sync body.</summary>
public sealed class InitData
{
    public string? uid;
    public string? product_id;
    public string? openid;
    public string? oaid;
    public string? nickname;
    public string? headimgurl;
}
