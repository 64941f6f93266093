/*
 * Builds the player panel's window and the controls inside it. Create makes the frame, gives the
 * close button its exit behaviour and adds the component, whose OnCreate calls Load to place the
 * children and store them in the properties. Load attaches no handlers: OnCreate does that right
 * after it returns, through those properties, and skips one that is null, so a control left
 * unassigned shows but does nothing. Name, id and level start empty or at zero; UpdateData and
 * SetSlide fill them, and OnStart sets the switches.
 */
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.UI.Text;
using Tapzolo.Game.Art;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.CashOut;

/// <summary>
/// How the player panel looks: the avatar beside the name and id, the level with its progress bar, one row per
/// sound switch, the colour-blind switch, one for reduced motion, the help and about buttons side by side, and the quiet removal link at the bottom.
/// </summary>
public sealed partial class PlayerPanel
{
    public const string Title = "个人中心";
    public const string MusicCaption = "背景音乐";
    public const string AudioCaption = "游戏音效";
    public const string ColourMarksCaption = "色盲模式";
    public const string MotionCaption = "减少动画";
    public const string HelpText = "帮助与反馈";
    public const string AboutText = "关于我们";
    public const string RemoveText = "注销账号";

    public static readonly Vector2 WindowSize = new(620f, 1040f);

    public static GameObject Create()
    {
        var parts = PanelChrome.Window("PlayerPanel", Title, WindowSize);
        // BtnExit is told which panel it belongs to in the initialiser; the type must match the
        // one the panel manager opens this panel under.
        parts.Close!.gameObject.AddComponent<BtnExit>(b => b.LoadPanelType = LoadPanelType.Player);
        parts.Root.AddComponent<PlayerPanel>();
        return parts.Root;
    }

    private void Load()
    {
        // Both nodes are looked up by name, so renaming either in the window frame makes this line
        // throw before anything is built.
        var content = transform.Find("Window")!.Find("Content")!;
        var row = new Vector2(540f, 92f);

        var profile = Ui.Image(content, "Profile", GameArt.Sprite(ArtNames.Inset), new Vector2(540f, 170f), new Vector2(0f, 360f), sliced: true);
        var avatar = Ui.Image(profile.transform, "WechatImage", GameArt.Sprite(ArtNames.Avatar), new Vector2(128f, 128f), new Vector2(-180f, 0f));
        var name = Ui.Label(profile.transform, "Txt_Name", "", 32, PanelChrome.BodyText, new Vector2(320f, 50f), new Vector2(90f, 28f), align: TextAlign.Left);
        var id = Ui.Label(profile.transform, "Txt_Id", "", 28, PanelChrome.BodyText, new Vector2(320f, 44f), new Vector2(90f, -28f), align: TextAlign.Left, bold: false);

        var level = AccountWidgets.Row(content, "Level", "等级", row, new Vector2(0f, 224f));
        var badge = Ui.Image(level, "LevelBadge", GameArt.Sprite(ArtNames.GoldPill), new Vector2(96f, 50f), new Vector2(-120f, 0f), sliced: true);
        var levelText = Ui.Label(badge.transform, "Txt_Level", "0", 28, HudStyle.Brown, new Vector2(84f, 44f), Vector2.Zero);
        // SetSlide feeds this bar a percentage divided by 100, so a progress of 45 arrives here as
        // 0.45.
        var bar = ProgressBar.Build(level, "slider", new Vector2(250f, 30f), new Vector2(120f, 0f));

        // The rows step down by 98 for a height of 92, which leaves gaps of 6: 224, 126, 28, -70,
        // -168. Another row would run into the buttons below.
        var music = AccountWidgets.Row(content, "Music", MusicCaption, row, new Vector2(0f, 126f));
        // ShowLit shows and hides the switch's child 0, so the lit pill has to stay the first
        // child of the widget.
        var musicSwitch = AccountWidgets.SoundSwitch(music, "Toggle_Music", new Vector2(180f, 0f));
        var sound = AccountWidgets.Row(content, "Audio", AudioCaption, row, new Vector2(0f, 28f));
        var soundSwitch = AccountWidgets.SoundSwitch(sound, "Toggle_Audio", new Vector2(180f, 0f));
        var marks = AccountWidgets.Row(content, "ColourMarks", ColourMarksCaption, row, new Vector2(0f, -70f));
        var marksSwitch = AccountWidgets.SoundSwitch(marks, "Toggle_ColourMarks", new Vector2(180f, 0f));
        var motion = AccountWidgets.Row(content, "Motion", MotionCaption, row, new Vector2(0f, -168f));
        // the sound switches' widget: on shows "关", so the toggle is on while motion plays in full
        var motionSwitch = AccountWidgets.SoundSwitch(motion, "Toggle_Motion", new Vector2(180f, 0f));

        var help = PanelChrome.Button(content, "btn_Help", HelpText, ButtonColour.Blue, new Vector2(260f, 100f), new Vector2(-138f, -280f), fontSize: 32f);
        var about = PanelChrome.Button(content, "btn_About", AboutText, ButtonColour.Gold, new Vector2(260f, 100f), new Vector2(138f, -280f), fontSize: 32f);
        var remove = AccountWidgets.Link(content, "btn_Remove", RemoveText, new Vector2(200f, 50f), new Vector2(0f, -372f), fontSize: 24f);
        // Link paints its label in the link colour, so the muted colour has to be set after it
        // returns.
        remove.GetComponentInChildren<Engine.UI.Label>()!.color = PanelChrome.MutedText;

        WechatImage = avatar;
        Txt_Name = name;
        Txt_Id = id;
        Txt_Level = levelText;
        slider = bar;
        Toggle_Music = musicSwitch;
        Toggle_Audio = soundSwitch;
        Toggle_ColourMarks = marksSwitch;
        Toggle_Motion = motionSwitch;
        btn_Help = help;
        btn_About = about;
        btn_Remove = remove;
    }
}
