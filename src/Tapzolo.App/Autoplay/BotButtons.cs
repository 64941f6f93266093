namespace Tapzolo.App.Autoplay;

/// <summary>The buttons the bot knows by name or caption, in the order a player who takes every reward would press them.</summary>
public static class BotButtons
{
    /// <summary>Claims that play a rewarded video first.</summary>
    public static readonly string[] VideoClaims = ["btn_Pack", "btn_Open", "btn_Click", OpenedBox];

    /// <summary>Claims without a video (a packet shows its plain claim a few seconds after it opens).</summary>
    public static readonly string[] PlainClaims = ["btn_Next", "btn_Get", "btn_Receive", OpenedBox];

    /// <summary>The daily box's opened chest: once its prize cards have turned, a tap on it collects them.</summary>
    public const string OpenedBox = "obj_BoxAni";

    /// <summary>Captions of confirmations: the real-name dialog, the break-off panel's restart, a notice's "OK".</summary>
    public static readonly string[] Confirmations = ["已成年", "重新连接", "确定", "知道了", "同意"];

    /// <summary>The host's WeChat authorisation's consent.</summary>
    public const string AllowWeChat = "允许";

    public static readonly string[] Closes = ["btn_Close", "btn_Exit"];

    /// <summary>The red packet that floats above the board.</summary>
    public const string FloatingPacket = "CostomsRedMove";

    /// <summary>The HUD's task button, its red dot (a task reward is ready), and the bottom bar's level-reward entry.</summary>
    public const string TaskButton = "btn_Task", TaskDot = "img_Red", LevelRewardEntry = "LevelRewad";

    /// <summary>The bottom bar's daily box entry and its ready marker, and the top bar's collection entry.</summary>
    public const string DailyBoxEntry = "btn_Daybox", BoxReady = "obj_BoxStage", CollectionEntry = "btn_Gather";

    /// <summary>The top bar's ingot counter, the gold exchange's entry.</summary>
    public const string GoldEntry = "Gold";

    /// <summary>The panel a tap on the floating packet opens.</summary>
    public const string FloatingPacketPanel = "CostomsRedPanel";
}
