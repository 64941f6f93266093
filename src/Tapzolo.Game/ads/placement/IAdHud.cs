using System.Numerics;
using Tapzolo.Engine.Rendering;

namespace Tapzolo.Game.Ads;

/// <summary>What the ad layer asks of the HUD: a floating tip.</summary>
public interface IAdHud
{
    void flyText(Vector3 pos, Color color, string content, bool bIsGoldTips);
}
