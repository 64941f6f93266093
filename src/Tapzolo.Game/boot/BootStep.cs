namespace Tapzolo.Game.Boot;

/// <summary>
/// The boot's steps in their order. The first five are the points a restart from the break-off panel can
/// resume at, and their numbers are the loading panel's <c>nStep</c>; the last three follow the
/// configuration without a way to fail into the break-off panel.
/// </summary>
public enum BootStep
{
    SdkInit = 0,
    TouristLogin = 1,
    /// <summary>Risk control, then the authentication check of the login result.</summary>
    RiskControl = 2,
    /// <summary>Real-name authentication, and anti-addiction for a minor; anti-addiction never stops the boot.</summary>
    Authentication = 3,
    RemoteConfig = 4,
    Splash = 5,
    CountUp = 6,
    GameUi = 7,
}
