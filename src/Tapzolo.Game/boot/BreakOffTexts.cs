/*
 * Turns a login failure status into the cause text that LoadMgr and BreakOffPanel pass to
 * InitTips.
 */
using Tapzolo.Game.Sdk;

namespace Tapzolo.Game.Boot;

/// <summary>What the break-off panel says for each login failure cause.</summary>
public static class BreakOffTexts
{
    /// <summary>
    /// Also fills the panel's label at creation, until InitTips replaces it.
    /// </summary>
    public const string Network = "当前网络错误，请检查网络后重试";

    /// <summary>
    /// LoadMgr's network watch reports Other, hence the network text; an unlisted status blanks the
    /// label instead of throwing.
    /// </summary>
    public static string For(ELoginFailStatus status) => status switch
    {
        ELoginFailStatus.NetError => Network,
        ELoginFailStatus.ConfigError => "当前配置错误，请检查配置后重试",
        ELoginFailStatus.UserForbidden => "登录失败，请重新尝试",
        ELoginFailStatus.DeviceForbidden => "设备异常，请重新尝试",
        ELoginFailStatus.Other => Network,
        _ => "",
    };
}
