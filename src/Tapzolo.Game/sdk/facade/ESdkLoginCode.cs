namespace Tapzolo.Game.Sdk;

/// <summary>What the one-call login sequence reports.</summary>
public enum ESdkLoginCode
{
    /// <summary>The third-party initialisation failed.</summary>
    InitFail = 0,
    /// <summary>Tourist login failed on the network or the configuration.</summary>
    LoginFail = 1,
    /// <summary>The user may not log in (also an unclassified login error).</summary>
    Forbidden = 2,
    DeviceForbidden = 3,
    /// <summary>Anti-addiction forced the minor offline.</summary>
    TooYoung = 4,
    /// <summary>Anti-addiction failed to start.</summary>
    AntiInvalid = 5,
    LoginComplate = 6,
    AuthenticationCancel = 7,
    /// <summary>Real-name authentication is switched off.</summary>
    AuthenticationClose = 8,
    /// <summary>Risk control's own initialisation failed.</summary>
    InitSdkFail = 9,
}
