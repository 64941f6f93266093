using System.Numerics;
using Tapzolo.Engine.Rendering;

namespace Tapzolo.Game.Ads;

/// <summary>What the ad layer asks of the HUD: a floating tip, in <c>color</c> or, without one, in the tip's own colours.</summary>
public interface IAdHud
{
    void flyText(Vector3 pos, Color? color, string content, bool bIsGoldTips);
}
