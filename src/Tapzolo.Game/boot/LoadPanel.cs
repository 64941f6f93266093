using Tapzolo.Engine;
using Tapzolo.Engine.Tweens;
using Tapzolo.Engine.UI;

namespace Tapzolo.Game.Boot;

/// <summary>
/// The loading screen's view: the bar, its percentage and a floating tip. It shows what the boot runner
/// beside it (<see cref="BootRunner"/>) announces and decides nothing about the boot itself.
/// </summary>
public sealed partial class LoadPanel : Component
{
    public const string LoginFailedTip = "登录失败!";

    public Slider? slider;
    public Label? text;
    /// <summary>A short message over the bar, the loading screen's own floating tip.</summary>
    public Label? Txt_Tip;

    /// <summary>Every value the bar shows, as it shows it (tests and the start-up clock listen); a value the bar
    /// passes over because it already stands higher is not shown and not reported.</summary>
    public static event Action<int>? PercentageShown;

    private Tween? _tipFade;

    /// <summary>What the bar stands at; it only moves forward until the loading screen hands over to the game.</summary>
    private int _shown;

    /// <summary>The boot steps this screen shows the progress of.</summary>
    public BootRunner Runner { get; private set; } = null!;

    /// <summary>Where a retry resumes: 0 SDK start, 1 tourist login, 2 risk control, 3 real-name authentication, 4 configuration.</summary>
    public int nStep => (int)Runner.ResumeAt;

    protected override void OnCreate()
    {
        Load();
        Runner = GetComponent<BootRunner>() ?? AddComponent<BootRunner>();
        Runner.MilestoneReached += SetLoadingPercentage;
        Runner.Waiting += value =>
        {
            if (value > _shown) ShowBar(value);
        };
        Runner.TipRaised += ShowTip;
        // the bar starts from nothing the next time the loading screen is shown
        Runner.HandingOver += () => ShowBar(0);
    }

    /// <summary>Starts the boot steps from the first (<paramref name="bIsRestStep"/>) or resumes them where the last run stopped.</summary>
    public void Init(bool bIsRestStep) => Runner.Run(bIsRestStep);

    /// <summary>
    /// Moves the bar to a boot milestone. Steps can finish out of order (an authenticated player's check asks
    /// for the configuration before risk control reports its own milestone), so a value below the bar's
    /// current one leaves bar and label where they are: a loading bar never goes back.
    /// </summary>
    public void SetLoadingPercentage(int displayProgress)
    {
        if (displayProgress < _shown) return;
        ShowBar(displayProgress);
        PercentageShown?.Invoke(displayProgress);
    }

    private void ShowBar(int value)
    {
        _shown = value;
        if (slider != null) slider.value = value;
        if (text != null) text.text = value + "%";
    }

    public void ShowTip(string tip)
    {
        if (Txt_Tip == null) return;
        _tipFade?.Kill();
        Txt_Tip.text = tip;
        Txt_Tip.color = Txt_Tip.color.WithAlpha(1f);
        Txt_Tip.gameObject.SetActive(true);
        _tipFade = Txt_Tip.FadeTo(0f, 0.4f).SetDelay(1.6f).SetLink(this);
    }
}
