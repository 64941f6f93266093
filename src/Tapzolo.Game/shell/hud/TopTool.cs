using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Tweens;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Shell.Effects;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Shell.Audio;

namespace Tapzolo.Game.Shell;

/// <summary>
/// The top bar's cash-progress button with its tip bubble, and the scrolling barrage with its toggle.
/// A ready lottery chance opens the lottery; otherwise the bubble tells how many levels are left, one bubble at a time.
/// </summary>
public sealed partial class TopTool : Component
{
    public static TopTool? Instance { get; private set; }

    /// <summary>The cash-progress tip bubble.</summary>
    public GameObject? obj_Tips { get; private set; }

    /// <summary>The cash-progress button.</summary>
    public Button? btn_Red { get; private set; }

    /// <summary>The bubble may be shown; cleared while one runs.</summary>
    public bool bIsClick = true;

    /// <summary>Opens the lottery at the ready stage; the lottery panel sets itself up from the stage it is handed.</summary>
    public Action<int>? OpenLottery;

    protected override void OnCreate()
    {
        Load();
        Instance = this;
        btn_Red?.onClick.AddListener(OnRedClick);
        if (Toggle_Bullet != null)
        {
            Toggle_Bullet.onValueChanged.AddListener(Bullet);
            ShowToggleMark(Toggle_Bullet.isOn);
        }
        obj_Tips?.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    public void OnRedClick()
    {
        AudioMgr.Play("btn");
        var d = UITool.Data;
        if (d.NextStage_num < d.Stage_num)
        {
            PanelManager.Current?.LoadPanel(LoadPanelType.LotteryPanel, false);
            OpenLottery?.Invoke(d.NextStage_num);
            return;
        }
        if (bIsClick) ShowTips(HudTexts.Bubble(d.NextStage, d.Stage_num));
    }

    private void ShowTips(string text)
    {
        if (obj_Tips == null) return;
        bIsClick = false;
        var label = obj_Tips.GetComponentInChildren<Label>(true);
        var image = obj_Tips.GetComponent<Image>();
        TweenEngine.Kill(obj_Tips.transform);
        obj_Tips.SetActive(true);
        if (label != null)
        {
            label.text = text;
            label.color = label.color.WithAlpha(1f);
        }
        if (image != null) image.color = image.color.WithAlpha(1f);
        obj_Tips.transform.position = Vector3.Zero;

        obj_Tips.transform.MoveBy(new Vector3(0f, WorldUnits.ToCanvas(1f), 0f), 0.4f).SetDelay(1f).SetLink(this)
            .OnComplete(() => obj_Tips.SetActive(false));
        image?.FadeTo(0f, 1f).SetDelay(1f).SetLink(this);
        if (label != null) label.FadeTo(0f, 1f).SetDelay(1f).SetLink(this).OnComplete(() => bIsClick = true);
        else bIsClick = true;
    }
}
