using System.Globalization;
using Tapzolo.Engine;
using Tapzolo.Engine.Logging;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Board;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Audio;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.CashOut;

/// <summary>
/// The player's own panel: WeChat name, user id, avatar, level and its progress, the music and sound-effect mute
/// switches, the host's help and about screens, and the way to account removal. The switches act at once; they
/// are stored when the panel closes.
/// </summary>
public sealed partial class PlayerPanel : Component, IPlayerPanelInbox, IPlayerPanelSave
{
    public const string ImageKey = "PlayerPanel";

    public Toggle? Toggle_Music { get; private set; }
    public Toggle? Toggle_Audio { get; private set; }

    /// <summary>On hides the cubes' colour marks, like the mute switches beside it: its "开" shows while the marks do.</summary>
    public Toggle? Toggle_ColourMarks { get; private set; }
    /// <summary>On while motion plays in full (it reads "关"); off reduces it.</summary>
    public Toggle? Toggle_Motion { get; private set; }
    public Button? btn_Remove { get; private set; }
    public Button? btn_About { get; private set; }
    public Button? btn_Help { get; private set; }
    public Slider? slider { get; private set; }
    public Label? Txt_Level { get; private set; }
    public Label? Txt_Name { get; private set; }
    public Label? Txt_Id { get; private set; }
    public Image? WechatImage { get; private set; }

    protected override void OnCreate()
    {
        Load();
        Toggle_Music?.onValueChanged.AddListener(MusicSetting);
        Toggle_Audio?.onValueChanged.AddListener(AudioSetting);
        Toggle_ColourMarks?.onValueChanged.AddListener(ColourMarksSetting);
        Toggle_Motion?.onValueChanged.AddListener(MotionSetting);
        btn_Remove?.onClick.AddListener(RemovePanel);
        btn_About?.onClick.AddListener(OnClickUs);
        btn_Help?.onClick.AddListener(OnClickHple);
        UpdateData();
        if (WechatImage != null) UITool.Instance?.UpdateWechatImage(ImageKey, WechatImage);
    }

    /// <summary>The stored switches come in on the first frame; setting one runs its handler.</summary>
    protected override void OnStart()
    {
        if (Toggle_Music != null) Toggle_Music.isOn = SoundSettings.MusicMuted;
        if (Toggle_Audio != null) Toggle_Audio.isOn = SoundSettings.AudioMuted;
        if (Toggle_ColourMarks != null) Toggle_ColourMarks.isOn = !ColourMarkSetting.Shown;
        if (Toggle_Motion != null) Toggle_Motion.isOn = !Motion.Reduced;
    }

    protected override void OnEnable()
    {
        // a WeChat login since the last opening brings a name of its own
        UpdateData();
        AccountLinks.Player.GetPlayerExp();
    }

    /// <summary>The name and id from the signed-in user.</summary>
    public void UpdateData()
    {
        var user = SdkLocalCacal.Instance.GetSdkData();
        if (Txt_Name != null) Txt_Name.text = user.nickname;
        if (Txt_Id != null) Txt_Id.text = "ID:<color=\"#D55433\">" + user.id + "</color>";
    }

    public void SetSlide(double nPross)
    {
        if (slider != null) slider.value = (float)(nPross / 100d);
        if (Txt_Level != null) Txt_Level.text = AccountLinks.Player.Lv.ToString(CultureInfo.InvariantCulture);
    }

    public void SaveData() =>
        SoundSettings.Store(Toggle_Music is { isOn: true }, Toggle_Audio is { isOn: true });

    /// <param name="value">On mutes the background music.</param>
    public void MusicSetting(bool value)
    {
        ShowLit(Toggle_Music, !value);
        if (AudioMgr.Instance is not { } audio) return;
        audio.bMusic = !value;
        audio.InitMusic();
    }

    /// <param name="value">On mutes the sound effects.</param>
    public void AudioSetting(bool value)
    {
        ShowLit(Toggle_Audio, !value);
        if (AudioMgr.Instance is { } audio) audio.bAudio = !value;
    }

    /// <param name="value">On hides the colour marks; stored at once, and the cubes on the board follow it.</param>
    public void ColourMarksSetting(bool value)
    {
        ShowLit(Toggle_ColourMarks, !value);
        ColourMarkSetting.Store(!value);
    }

    /// <param name="full">Off reduces motion from now on, and for the next runs.</param>
    public void MotionSetting(bool full)
    {
        ShowLit(Toggle_Motion, !full);
        if (Motion.Reduced != !full) MotionSettings.Store(!full);
    }

    private static void ShowLit(Toggle? toggle, bool visible)
    {
        if (toggle is { transform.childCount: > 0 }) toggle.transform.GetChild(0).gameObject.SetActive(visible);
    }

    public void RemovePanel()
    {
        TaAPIHelper.Track("user_panel_show", "panel_show", 1);
        var panels = PanelManager.Current;
        panels?.ClosePanel(LoadPanelType.Player);
        panels?.LoadPanel(LoadPanelType.PlayerRemove, false);
    }

    public void OnClickHple()
    {
        Log.Info("帮助及反馈");
        OziRNative.Instance.help(new HelpCompleteCallBack(() => Log.Info("发送反馈成功"), () => Log.Info("发送反馈失败")));
    }

    public void OnClickUs()
    {
        Log.Info("关于我们");
        OziRNative.Instance.aboutUs(new AboutUsCompleteCallBack(() => Log.Info("关于我们调用成功！"), () => Log.Info("关于我们调用失败！")));
    }
}
