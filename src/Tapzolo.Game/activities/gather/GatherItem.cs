using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Activities;

/// <summary>
/// One chip row of the collection panel: the chip, the activity period, the chips held against a full set and
/// its bar. Tapping a row with chips still missing says how many; a full set is exchanged by the backend itself.
/// </summary>
public sealed partial class GatherItem : Component
{
    public Label? Txt_Title { get; private set; }
    public Label? Txt_Name { get; private set; }
    public Label? Txt_Time { get; private set; }
    public Label? Txt_Count { get; private set; }
    public Slider? slider { get; private set; }
    public Button? btn_Click { get; private set; }
    public Image? image { get; private set; }

    public int limit_count;
    public int count;

    public void Init(string Name, string Time, string? sprite, int count, int limit_count)
    {
        this.count = count;
        this.limit_count = limit_count;
        if (Txt_Title != null) Txt_Title.text = Name;
        if (Txt_Name != null) Txt_Name.text = Name;
        if (Txt_Time != null) Txt_Time.text = "本期活动时间:" + Time;
        if (Txt_Count != null) Txt_Count.text = count + "/" + limit_count;
        if (slider != null) slider.value = ProgressBar.SetShare(count, limit_count);
        IconImage.Show(image, sprite, IconSide);
    }

    public int Missing => Math.Max(0, limit_count - count);

    private void Exchange()
    {
        if (Missing == 0) return;
        UITool.Instance?.flyText(Vector3.Zero, HudStyle.WarningRed, "还差" + Missing + "个碎片即可兑换", false);
    }
}
