using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Animation;
using Tapzolo.Engine.Input;
using Tapzolo.Engine.Rendering;
using Tapzolo.Game.Art;

namespace Tapzolo.Game.RedPackets;

/// <summary>
/// How the floating packet looks and where it goes: a red envelope over a pulsing glow, in a holder placed so
/// that the tutorial's place and the three hop spots (all local to the holder) lie in the strip between the board
/// and the HUD's level bar: clear of the HUD's widgets and of the tutorial's tip box, which would otherwise take
/// the taps meant for the packet, and off the cubes. The start, where it grows in, lies on the board.
/// </summary>
public sealed partial class CostomsRedMove
{
    /// <summary>The holder's place in the world; the packet's positions are local to it.</summary>
    public static readonly Vector3 HolderPosition = new(1.5f, 0.475f, 0f);

    /// <summary>
    /// The three hop spots in the middle of the strip above the board: left (where the tutorial shows it too),
    /// left of the star, and right of it, short of the task button at the right edge.
    /// </summary>
    public static readonly Vector2[] Spots = [new(-3.09f, 1.83f), new(-2.25f, 1.83f), new(-0.56f, 1.83f)];

    /// <summary>The envelope's size before the packet's own scale (it shows at half of it); the tap area is the same. Shown, it fits the strip between the HUD's level bar and the board's top row.</summary>
    public static readonly Vector2 Size = new(1.2f, 1.4f);

    public const int SortingOrder = 60;

    private static readonly MotionClip Glow = ClipShapes.Pulse("RedGlow", 0.8f, 0.15f, 1, ClipWrap.Loop);

    /// <summary>The packet under its holder, at its start, hidden.</summary>
    public static CostomsRedMove Create(Transform? parent = null)
    {
        var holder = new GameObject("CostomsRed", parent: parent);
        holder.transform.position = HolderPosition;
        var packet = new GameObject("CostomsRedMove", parent: holder.transform);
        packet.AddComponent<SpriteRenderer>(s =>
        {
            s.sprite = GameArt.Sprite(ArtNames.RedPacket);
            s.drawSize = Size;
            s.sortingOrder = SortingOrder;
        });
        packet.AddComponent<BoxCollider>(c => c.size = Size);
        var glow = new GameObject("Glow", parent: packet.transform);
        glow.AddComponent<SpriteRenderer>(s =>
        {
            s.sprite = GameArt.Sprite(ArtNames.Glow);
            s.drawSize = Size * 1.4f;
            s.color = Color.FromHex("#FFE27A").WithAlpha(0.7f);
            s.sortingOrder = SortingOrder - 1;
        });
        glow.AddComponent<ClipAnimator>(a => a.defaultClip = Glow);
        return packet.AddComponent<CostomsRedMove>(m => m.MovePos = Spots.ToArray());
    }
}
