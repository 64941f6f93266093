using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Board;
using Tapzolo.Game.RedPackets;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.App;

/// <summary>
/// The moments a screenshot can wait for, by their command-line names: the boot's own (loading, board) and
/// the ones reached by asking the host or by playing (auth, hud, redpacket, video; the last three with --autoplay).
/// </summary>
public static class ScreenshotMoments
{
    public const string Video = "video";

    /// <summary>What a screenshot waits for, by the name given to --screenshot-when.</summary>
    public static Func<bool> ByName(string name) => name switch
    {
        "loading" or "board" or "breakoff" => GameReadiness.ByName(name),
        "auth" => AuthenticationAsked,
        "hud" => ScoreShownAfterClear,
        "redpacket" => RedPacketOpen,
        Video => RewardedVideoPlaying,
        _ => throw new OptionException($"--screenshot-when wants loading, board, breakoff, auth, hud, redpacket or video, not '{name}'"),
    };

    /// <summary>The host's real-name dialog is up and waits for an answer.</summary>
    public static bool AuthenticationAsked() => World.Current.Find("RealNameDialog") != null;

    /// <summary>A level is in play and a clear has just scored: its pop-up is up and its stars are flying.</summary>
    public static bool ScoreShownAfterClear() =>
        UITool.Instance is { obj_Score.activeInHierarchy: true } && CubeManger.Instance is { IsFilling: false } board && board.Grid.CubeCount < 100;

    /// <summary>The level-end red packet has scaled in and shows its amount.</summary>
    public static bool RedPacketOpen() =>
        PanelManager.Current?.FindPanel<RedPacketPanel>() is { gameObject.activeInHierarchy: true, Txt_Moneny.text: var amount } packet
        && packet.transform.localScale.X >= 1f && amount.EndsWith('元') && amount != "0元";

    /// <summary>The ad network's rewarded video fills the screen and counts down.</summary>
    public static bool RewardedVideoPlaying()
    {
        if (World.Current.Find(Game.Shell.Contracts.HostLayerNames.Layer) is not { } layer) return false;
        for (var i = 0; i < layer.transform.childCount; i++)
        {
            var ad = layer.transform.GetChild(i);
            if (!ad.name.StartsWith(HostLayerNames.AdScreenPrefix, StringComparison.Ordinal) || !ad.gameObject.activeInHierarchy) continue;
            if (ad.Find("Title")?.gameObject.GetComponent<Label>()?.text == "激励视频广告"
                && ad.Find("Countdown")?.gameObject.GetComponent<Label>() is { text.Length: > 0 })
                return true;
        }
        return false;
    }
}
