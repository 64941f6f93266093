namespace Tapzolo.Game.Sdk;

/// <summary>Why a tourist or WeChat login failed; the break-off panel shows it.</summary>
public enum ELoginFailStatus
{
    NetError = 0,
    ConfigError = 1,
    UserForbidden = 2,
    DeviceForbidden = 3,
    Other = 4,
}
