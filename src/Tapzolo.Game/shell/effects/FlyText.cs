using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.Resources;
using Tapzolo.Engine.Tweens;
using Tapzolo.Engine.UI;

namespace Tapzolo.Game.Shell.Effects;

/// <summary>
/// The floating tip: one at a time, it stands for a second, then rises and fades for a second and is gone.
/// A request while one flies is dropped, so a burst of messages shows the first. A text colour given with the
/// request replaces the template's own; without one the tip looks as its template made it.
/// </summary>
public static class FlyText
{
    public const string TextTemplate = "Prefabs/TxtTips";
    public const string GoldTemplate = "Prefabs/GoldTips";

    private static GameObject? s_flying;

    /// <summary>A tip is on screen. Tied to the tip's object, so a tip lost with its scene does not block the next one.</summary>
    public static bool bIsFly => s_flying is { IsDestroyed: false };

    /// <summary>The plain tip.</summary>
    public static GameObject? Instantiate(Transform transform, string content, float y, Color? textColour = null) =>
        Fly(TextTemplate, transform, content, y, new Vector2(0f, 300f), textColour);

    /// <summary>The gold-style tip.</summary>
    public static GameObject? GoldTips(Transform transform, string content, float y, Color? textColour = null) =>
        Fly(GoldTemplate, transform, content, y, new Vector2(0f, 320f), textColour);

    private static GameObject? Fly(string template, Transform parent, string content, float y, Vector2 at, Color? textColour)
    {
        if (bIsFly) return null;
        var tip = ResourceLibrary.Shared.Load<GameObject>(template);
        if (tip == null) return null;
        s_flying = tip;
        tip.transform.SetParent(parent, false);
        tip.transform.localScale = Vector3.One;
        if (tip.transform is RectTransform rt) rt.anchoredPosition = at;
        if (tip.GetComponentInChildren<Label>() is { } label)
        {
            label.text = content;
            if (textColour is { } colour) label.color = colour;
        }

        var rise = new Vector3(0f, WorldUnits.ToCanvas(y), 0f);
        tip.transform.MoveBy(rise, 1f).SetDelay(1f).OnComplete(() =>
        {
            GameObject.Destroy(tip);
            if (s_flying == tip) s_flying = null;
        });
        foreach (var graphic in tip.GetComponentsInChildren<Graphic>()) graphic.FadeTo(0f, 1f).SetDelay(1f);
        return tip;
    }
}
