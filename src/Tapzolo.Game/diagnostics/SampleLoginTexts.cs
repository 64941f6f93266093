using Tapzolo.Game.Sdk;

namespace Tapzolo.Game.Diagnostics;

/// <summary>What the sample screen logs for each outcome of the one-call login, and which timing label the outcome ends.</summary>
public static class SampleLoginTexts
{
    public static readonly IReadOnlyDictionary<ESdkLoginCode, (string Text, string? Label)> Outcomes = new Dictionary<ESdkLoginCode, (string, string?)>
    {
        [ESdkLoginCode.InitFail] = (" 风控初始化第三方失败! ", null),
        [ESdkLoginCode.LoginFail] = (" 风控登录失败! ", null),
        [ESdkLoginCode.Forbidden] = (" 用户禁止登录 ", null),
        [ESdkLoginCode.DeviceForbidden] = (" 设备禁止登录 ", null),
        [ESdkLoginCode.TooYoung] = (" 未成年禁止登录 ", "antiAddiction"),
        [ESdkLoginCode.AntiInvalid] = (" 反沉迷失效 ", "antiAddiction"),
        [ESdkLoginCode.LoginComplate] = (" 登录流程完成! ", "OziRLogin"),
        [ESdkLoginCode.AuthenticationCancel] = (" 实名认证被取消 ", "authentication"),
        [ESdkLoginCode.AuthenticationClose] = (" 实名认证没有开启 ", "authentication"),
    };

    /// <summary>The text for <paramref name="code"/>; an outcome without one of its own is logged by its name.</summary>
    public static (string Text, string? Label) For(ESdkLoginCode code) =>
        Outcomes.TryGetValue(code, out var outcome) ? outcome : (" " + code + " ", null);
}
