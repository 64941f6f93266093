using Tapzolo.Game.Board.Rules;

namespace Tapzolo.Game.Art;

/// <summary>Resource names of the painted pictures, so callers never spell them by hand.</summary>
public static class ArtNames
{
    /// <summary>Every colour that has a cube picture; Green is painted too although no board places it.</summary>
    public static readonly CubeType[] CubeColours = [CubeType.Red, CubeType.Purple, CubeType.Blue, CubeType.Yellow, CubeType.Green];

    public static string Cube(CubeType type) => "Cube/" + type;
    public const string Star = "Cube/Star";

    /// <summary>The white shape over a colour's face that tells the colours apart without their hues.</summary>
    public static string CubeMark(CubeType type) => "Cube/Mark/" + type;

    /// <summary>The keyboard's ring around the highlighted cube, and its frame around a panel's focused button.</summary>
    public const string KeyHighlight = "Board/KeyHighlight";
    public const string FocusFrame = "Panel/FocusFrame";
    public static string Burst(int frame) => "Effect/Burst_" + frame;

    public const string Background = "Board/Background";
    public const string BoardFrame = "Board/Frame";
    public const string BoardSlot = "Board/Slot";
    public const string StarCollector = "Board/StarCollector";
    public const string PassBanner = "Board/PassBanner";
    public const string LevelBanner = "Board/LevelBanner";

    public const string Dot = "Effect/Dot";
    public const string Spark = "Effect/Spark";
    public const string Glow = "Effect/Glow";
    public const string Confetti = "Effect/Confetti";
    public const string StarSpark = "Effect/StarSpark";
    public const string LightRays = "Effect/LightRays";

    public const string Finger = "Guide/Finger";
    public const string TipBox = "Guide/TipBox";
    public const string TipArrow = "Guide/TipArrow";
    public const string GuideFrame = "Guide/Frame";
    public const string GuideCircle = "Guide/Circle";
    public const string HoleCircle = "Guide/HoleCircle";
    public const string HoleRect = "Guide/HoleRect";

    public const string TopBar = "Hud/TopBar";
    public const string BottomBar = "Hud/BottomBar";
    public const string CounterPill = "Hud/CounterPill";
    public const string Plate = "Hud/Plate";
    public const string DarkPill = "Hud/DarkPill";
    public const string GoldPill = "Hud/GoldPill";
    public const string Bubble = "Hud/Bubble";
    public const string BubbleTail = "Hud/BubbleTail";
    public const string ProgressTrack = "Hud/ProgressTrack";
    public const string ProgressFill = "Hud/ProgressFill";
    public const string CashOutButton = "Hud/CashOutButton";
    public const string ReadyDot = "Hud/ReadyDot";

    public const string Cash = "Icon/Cash";
    public const string Ingot = "Icon/Ingot";
    public const string Coin = "Icon/Coin";
    public const string RedPacket = "Icon/RedPacket";
    public const string DayBox = "Icon/DayBox";

    /// <summary>The daily box panel's chests and prize cards.</summary>
    public const string DayBoxCommon = "DayBox/Common", DayBoxAdvanced = "DayBox/Advanced";
    public const string DayBoxCommonOpened = "DayBox/CommonOpened", DayBoxAdvancedOpened = "DayBox/AdvancedOpened";
    public const string DayBoxCard = "DayBox/Card", DayBoxCardBack = "DayBox/CardBack";
    public const string LevelReward = "Icon/LevelReward";
    public const string DailyRedPacket = "Icon/DailyRedPacket";
    public const string Wheel = "Icon/Wheel";
    public const string Chips = "Icon/Chips";
    public const string Avatar = "Icon/Avatar";
    public const string Video = "Icon/Video";

    /// <summary>The video badge at the size of a full-screen ad's play mark.</summary>
    public const string AdPlay = "Icon/AdPlay";

    /// <summary>The consent and confirmation boxes, their tick, and the mark on the WeChat login button.</summary>
    public const string CheckBox = "Icon/CheckBox", CheckMark = "Icon/CheckMark", ChatMark = "Icon/ChatMark";

    /// <summary>The withdraw panel's amount tiles, and the count bubbles the panel looks up by these names.</summary>
    public const string WithdrawOption = "Withdraw/Option", WithdrawOptionOn = "Withdraw/OptionOn";
    public const string WithdrawBubble = "WithdrawIcon/icon_mrhb_qipao", WithdrawBubbleSpent = "WithdrawIcon/icon_mrhb_qipaoWithe";

    public const string Window = "Panel/Window";
    public const string Inset = "Panel/Inset";
    public const string Header = "Panel/Header";
    public const string Close = "Panel/Close";

    public static string Button(ButtonColour colour, ButtonState state) => $"Button/{colour}/{state}";

    /// <summary>Task and level-reward row buttons, looked up by these names: go and do it, claim, claimed, go and earn.</summary>
    public const string RowGo = "btn/btn_GetRewad", RowClaim = "btn/btnGet", RowClaimed = "btn/btn_DotGet", RowEarn = "btn/btn_Go";

    public const string TitleDay = "Tips/Title_Day";
    public const string TitlePass = "Tips/Title_Pass";

    /// <summary>The two frames of the lottery wheel's rim lights, "Icon/LotteryLight (1)" and "(2)".</summary>
    public static string LotteryLight(int frame) => $"Icon/LotteryLight ({frame})";

    /// <summary>The lottery's six-segment prize wheel and its pointer.</summary>
    public const string LotteryWheel = "Lottery/Wheel", LotteryPointer = "Lottery/Pointer";

    /// <summary>Barrage avatars, named "Icon/" + the user's img ("avatar_1" …).</summary>
    public const int AvatarCount = 8;
    public static string PlayerAvatar(int number) => "Icon/avatar_" + number;

    /// <summary>Wheel and collection icons: "collect_0" the red-packet voucher, "collect_1" ingots, "collect_2" on the cards.</summary>
    public const int CollectionIconCount = 8;
    public static string CollectionIcon(int number) => "FatherIcon/collect_" + number;

    /// <summary>The praise banner for tier 1 to 4, loaded by the HUD as "Tips/Tips" + tier.</summary>
    public static string Praise(int tier) => "Tips/Tips" + tier;
}
