using System.Numerics;
using Tapzolo.Game.Shell;

namespace Tapzolo.Game.CashOut;

/// <summary>A message to the player as the HUD's floating tip.</summary>
internal static class PlayerTip
{
    public static void Fly(string text) => UITool.Instance?.flyText(Vector3.Zero, null, text, false);
}
