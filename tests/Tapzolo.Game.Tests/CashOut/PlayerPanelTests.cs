/*
 * Opens the player panel from the HUD and checks what it shows and what its switches do. After
 * OpenFromHud the tests tap a switch, read its look through Lit, its effect from the sound
 * manager, Engine.Motion or a cube, and its stored value from KeyValueStore.Shared. Music and
 * effects are stored when the panel closes, motion and colour marks at the tap. The stored numbers
 * do not share one meaning: 1 means muted for the sounds and reduced for motion, while 0 means
 * hidden for the marks.
 */
using Tapzolo.Engine.Storage;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Backend;
using Tapzolo.Game.CashOut;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Records;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Tests.CashOut;

public sealed class PlayerPanelTests : AccountTestBase
{
    /// <summary>
    /// Reopening gives the same panel object, so a test can go on using the one it got from the
    /// first call.
    /// </summary>
    private PlayerPanel OpenFromHud()
    {
        Tap(Hud.WechatImage!);
        Settle();
        Assert.True(IsOpen(LoadPanelType.Player));
        return Panel<PlayerPanel>();
    }

    /// <summary>
    /// Reads the toggle's first child, which is shown while the feature is on. For music, effects
    /// and colour marks this is the opposite of isOn, which is true when they are off.
    /// </summary>
    private static bool Lit(Toggle toggle) => toggle.transform.GetChild(0).gameObject.activeSelf;

    private bool MusicPlaying => Audio.MusicSource!.isPlaying;

    /// <summary>Plays the button click through the sound manager and tells whether a source took it.</summary>
    private bool EffectPlays()
    {
        // Silences the sources first, so one still playing an earlier sound cannot pass for this
        // click.
        foreach (var source in Audio.audioSources) source.Stop();
        Audio.PlayMusic("btn");
        return Audio.audioSources.Any(s => s.isPlaying);
    }

    [Fact]
    public void The_hud_avatar_opens_the_panel_with_the_players_name_id_level_and_progress()
    {
        SdkLocalCacal.Instance.SetSdkData(new SdkDataSet { id = "u-4242", nickname = "小鱼" });
        Player.Lv = 12;

        var panel = OpenFromHud();

        Assert.Equal("小鱼", panel.Txt_Name!.text);
        Assert.Equal("ID:<color=\"#D55433\">u-4242</color>", panel.Txt_Id!.text);
        Assert.Equal(1, Player.ExpRequests);
        Assert.Same(panel.WechatImage, Hud.ImageDict[PlayerPanel.ImageKey]);
        Assert.Contains(Events, e => e.Name == "user_panel_show");
        Assert.False(Board.bIsClick);

        // the level progress answer, as the player state hands it over
        Panels.FindPanel<IPlayerPanelInbox>()!.SetSlide(45);
        // The answer is a percentage: 45 becomes 0.45 on the slider.
        Assert.Equal(0.45f, panel.slider!.value, 4);
        Assert.Equal("12", panel.Txt_Level!.text);

        Tap(CloseButton(panel));
        Assert.False(IsOpen(LoadPanelType.Player));
        Assert.True(Board.bIsClick);

        // every opening asks again
        OpenFromHud();
        Assert.Equal(2, Player.ExpRequests);
    }

    /// <summary>
    /// Null leaves the key unset, which must act like a stored 0. In the second row music is stored
    /// as 1 and effects are unset: the music switch has isOn true and is dark, no music plays, and
    /// the click sound still does.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, false)] // a fresh installation: music and effects on
    [InlineData(1, null, true, false)]
    [InlineData(null, 1, false, true)]
    [InlineData(1, 1, true, true)]
    [InlineData(0, 0, false, false)]
    public void The_switches_start_from_the_stored_settings_and_the_sound_follows_them(int? music, int? audio, bool musicMuted, bool audioMuted)
    {
        if (music is { } m) KeyValueStore.Shared.SetInt(SoundSettings.MusicKey, m);
        if (audio is { } a) KeyValueStore.Shared.SetInt(SoundSettings.AudioKey, a);
        // Both flags start on, so a muted result can only come from the stored keys.
        Audio.bMusic = Audio.bAudio = true;
        Audio.InitMusic();

        var panel = OpenFromHud();

        Assert.Equal((musicMuted, audioMuted), (panel.Toggle_Music!.isOn, panel.Toggle_Audio!.isOn));
        Assert.Equal((!musicMuted, !audioMuted), (Lit(panel.Toggle_Music), Lit(panel.Toggle_Audio)));
        Assert.Equal(!musicMuted, MusicPlaying);
        Assert.Equal(!audioMuted, EffectPlays());
    }

    [Fact]
    public void A_switch_acts_at_once_and_is_stored_only_when_the_panel_closes()
    {
        var panel = OpenFromHud();
        Assert.True(MusicPlaying);

        Tap(panel.Toggle_Music!);
        Tap(panel.Toggle_Audio!);

        Assert.False(MusicPlaying);
        Assert.False(EffectPlays());
        Assert.False(Lit(panel.Toggle_Music!));
        Assert.False(KeyValueStore.Shared.HasKey(SoundSettings.MusicKey));
        Assert.False(KeyValueStore.Shared.HasKey(SoundSettings.AudioKey));

        Tap(CloseButton(panel));
        Assert.Equal((1, 1), (KeyValueStore.Shared.GetInt(SoundSettings.MusicKey), KeyValueStore.Shared.GetInt(SoundSettings.AudioKey)));

        // switched back on, the music plays again and the choice is stored as on
        OpenFromHud();
        Tap(panel.Toggle_Music!);
        Assert.True(MusicPlaying);
        Tap(CloseButton(panel));
        // Only the music switch was tapped after reopening, so the effects keep the 1 stored by
        // the first closing.
        Assert.Equal((0, 1), (KeyValueStore.Shared.GetInt(SoundSettings.MusicKey), KeyValueStore.Shared.GetInt(SoundSettings.AudioKey)));
    }

    [Fact]
    public void The_reduce_motion_switch_reduces_motion_at_once_and_keeps_it_for_the_next_run()
    {
        // Reduced is static and outlives the test, so the finally block clears it even when an
        // assertion fails.
        try
        {
            var panel = OpenFromHud();
            // nothing stored: motion plays in full and the switch reads "关"
            Assert.False(Engine.Motion.Reduced);
            Assert.False(Lit(panel.Toggle_Motion!));

            Tap(panel.Toggle_Motion!);
            Assert.True(Engine.Motion.Reduced);
            Assert.True(Lit(panel.Toggle_Motion!));
            Assert.Equal(1, KeyValueStore.Shared.GetInt(Tapzolo.Game.Shell.MotionSettings.Key));
            Tap(CloseButton(panel));

            // the next run starts reduced and the switch reads "开"
            Engine.Motion.Reduced = false;
            // The flag was just cleared by hand, so only the stored 1 can make Apply turn it on
            // again.
            Tapzolo.Game.Shell.MotionSettings.Apply();
            Assert.True(Engine.Motion.Reduced);
            panel = OpenFromHud();
            Assert.True(Lit(panel.Toggle_Motion!));

            Tap(panel.Toggle_Motion!);
            Assert.False(Engine.Motion.Reduced);
            Assert.Equal(0, KeyValueStore.Shared.GetInt(Tapzolo.Game.Shell.MotionSettings.Key));
        }
        finally
        {
            Engine.Motion.Reduced = false;
        }
    }

    [Theory]
    [InlineData("help", "帮助及反馈", "发送反馈成功")]
    [InlineData("aboutUs", "关于我们", "关于我们调用成功！")]
    public void Help_and_about_open_the_hosts_screens(string hostCall, string asked, string answered)
    {
        var panel = OpenFromHud();

        // The hostCall value both picks the button to tap and names the host call counted
        // afterwards.
        Tap(hostCall == "help" ? panel.btn_Help! : panel.btn_About!);

        Assert.Equal(1, HostCalls(hostCall));
        Assert.Contains(asked, Infos);
        Assert.Contains(answered, Infos);
        Assert.True(IsOpen(LoadPanelType.Player));
    }

    [Fact]
    public void The_colour_blind_switch_is_on_by_default_hides_the_cubes_marks_at_once_and_is_stored()
    {
        // Built before the panel opens, so the test sees the switch reach a cube that already
        // exists.
        var cube = Tapzolo.Game.Scenes.CubeTemplates.Build(Tapzolo.Game.Board.Rules.CubeType.Purple);
        cube.SetActive(true);
        var mark = cube.transform.Find("Face")!.Find("Mark")!.gameObject.GetComponent<Tapzolo.Engine.Rendering.SpriteRenderer>()!;
        var panel = OpenFromHud();
        Assert.False(panel.Toggle_ColourMarks!.isOn);
        Assert.True(Lit(panel.Toggle_ColourMarks));
        Assert.True(mark.enabled);

        Tap(panel.Toggle_ColourMarks);
        Frames.Frame();
        Assert.False(mark.enabled);
        Assert.False(Lit(panel.Toggle_ColourMarks));
        // A missing key would give the default of 1, so reading 0 proves that the value was
        // written.
        Assert.Equal(0, KeyValueStore.Shared.GetInt(Tapzolo.Game.Board.ColourMarkSetting.Key, 1));
    }
}
