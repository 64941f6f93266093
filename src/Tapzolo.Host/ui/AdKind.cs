/*
 * Chooses a full-screen ad's title, caption, hint and close-button wording.
 */
namespace Tapzolo.Host;

public enum AdKind
{
    Splash,
    Reward,
    Interstitial,
    Feed,
}
