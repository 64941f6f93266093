using Tapzolo.Engine;
using Tapzolo.Engine.UI;

namespace Tapzolo.Game.Activities;

/// <summary>
/// One prize card of an opening. It is built face down; the reveal turns it over and then shows its icon and
/// amount. The text before and after the amount comes with the card's template.
/// </summary>
public sealed class DayBoxItem : Component
{
    public Label? Txt_Count;
    public string StrFirst = "";
    public string StrLast = "";
    public string str = "";
    public GameObject? img_Icon;

    /// <summary>The face-down picture, hidden once the card shows its prize.</summary>
    public GameObject? obj_Back;

    public double reward;

    /// <summary>Keeps the prize: its amount as text between the template's texts, and the amount.</summary>
    public void SetTxt(string Rewad, double reward)
    {
        str = StrFirst + Rewad + StrLast;
        this.reward = reward;
    }

    /// <summary>Shows the prize face up: the icon, and the amount (in thousands with a K from 1000 on).</summary>
    public void SetTxt_Count()
    {
        obj_Back?.SetActive(false);
        img_Icon?.SetActive(true);
        if (Txt_Count == null) return;
        Txt_Count.gameObject.SetActive(true);
        Txt_Count.text = reward < 1000 ? str : DayBoxTexts.CardText(StrFirst, reward, StrLast);
    }

    /// <summary>Whether the card shows its prize yet.</summary>
    public bool FaceUp => obj_Back is not { activeSelf: true };
}
