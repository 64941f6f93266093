/*
 * Classifies a login failure by exact text lookup, so a code with stray spaces counts as unlisted;
 * null is ruled out before the lookup, which would throw on it.
 */
namespace Tapzolo.Game.Sdk;

/// <summary>The login server's six-digit failure codes and the cause each stands for.</summary>
public static class LoginFailCodes
{
    /// <summary>
    /// The cause decides what the login sequence reports: "401004" gives NetError and so LoginFail,
    /// "401006" gives DeviceForbidden under the same name, and an unlisted code gives Other, which
    /// ends as Forbidden.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, ELoginFailStatus> Causes = new Dictionary<string, ELoginFailStatus>
    {
        ["410001"] = ELoginFailStatus.NetError,
        ["401004"] = ELoginFailStatus.NetError,
        ["400001"] = ELoginFailStatus.ConfigError,
        ["400002"] = ELoginFailStatus.ConfigError,
        ["400003"] = ELoginFailStatus.ConfigError,
        ["400004"] = ELoginFailStatus.ConfigError,
        ["400005"] = ELoginFailStatus.ConfigError,
        ["401010"] = ELoginFailStatus.ConfigError,
        ["401005"] = ELoginFailStatus.UserForbidden,
        ["401007"] = ELoginFailStatus.UserForbidden,
        ["401008"] = ELoginFailStatus.UserForbidden,
        ["401009"] = ELoginFailStatus.UserForbidden,
        ["410000"] = ELoginFailStatus.UserForbidden,
        ["401006"] = ELoginFailStatus.DeviceForbidden,
    };

    /// <summary>Any code not listed, the empty text included, is <see cref="ELoginFailStatus.Other"/>.</summary>
    public static ELoginFailStatus CauseOf(string? code) =>
        code != null && Causes.TryGetValue(code, out var cause) ? cause : ELoginFailStatus.Other;
}
