using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;

namespace Tapzolo.Game.Widgets;

/// <summary>The HUD's progress bars: a rounded track with a glossy fill that only the game moves.</summary>
public static class ProgressBar
{
    public static Slider Build(Transform parent, string name, Vector2 size, Vector2 offset, float maxValue = 1f)
    {
        var track = Ui.Image(parent, name, GameArt.Sprite(ArtNames.ProgressTrack), size, offset, sliced: true);
        var fillArea = Ui.Stretch(track.transform, "FillArea", 2f);
        var fill = Ui.Image(fillArea.transform, "Fill", GameArt.Sprite(ArtNames.ProgressFill), Vector2.Zero, Vector2.Zero, sliced: true);
        return track.gameObject.AddComponent<Slider>(s =>
        {
            s.fillRect = fill.rectTransform;
            s.maxValue = maxValue;
            s.interactable = false;
            s.transition = SelectableTransition.None;
        });
    }

    /// <summary>A chip set's share held, 0 to 1; a set of no chips counts as full rather than dividing by zero.</summary>
    public static float SetShare(int held, int needed) => needed > 0 ? Math.Clamp((float)held / needed, 0f, 1f) : 1f;
}
