/*
 * Makes the cubes the board places: Table pairs each colour with a factory, and each call of a
 * factory runs Build for a new object tree. Build makes the root, hangs the face, star, burst and
 * sparks under it, and ends by storing the main parts in the GameCubeCollect record, through which
 * other code reaches them. Clips and spark colours are shared between cubes, while the objects,
 * components and burst frame array are made anew for each.
 */
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Animation;
using Tapzolo.Engine.Input;
using Tapzolo.Engine.Particles;
using Tapzolo.Engine.Rendering;
using Tapzolo.Game.Art;
using Tapzolo.Game.Board;
using Tapzolo.Game.Board.Rules;
using Tapzolo.Game.Shell.Effects;

namespace Tapzolo.Game.Scenes;

/// <summary>
/// Builds a cube: the root with its record, fill slide, touch collider and the "Shanshuo" blink; the face
/// (child 0) with the hint pulse and the "CubeMove" bounce, and its colour mark; the numbered star; the burst sequence; the sparks.
/// </summary>
public static class CubeTemplates
{
    /// <summary>The table the board reads: entry k holds colour k (EMPTY's entry is never used).</summary>
    public static CubeTemplate[] Table() =>
    [
        new(CubeType.EMPTY, () => Build(CubeType.Red)),
        new(CubeType.Red, () => Build(CubeType.Red)),
        new(CubeType.Purple, () => Build(CubeType.Purple)),
        new(CubeType.Blue, () => Build(CubeType.Blue)),
        new(CubeType.Yellow, () => Build(CubeType.Yellow)),
        new(CubeType.Green, () => Build(CubeType.Green)),
    ];

    // clips are plain data, so every cube shares the same ones
    private static readonly MotionClip Blink = ClipShapes.Blink("Shanshuo", 0.6f, 3, endVisible: false, path: "Face");
    private static readonly MotionClip Hint = ClipShapes.Pulse("Hint", 0.5f, 0.12f, 2);
    private static readonly MotionClip Bounce = ClipShapes.SquashBounce("CubeMove", 0.22f, 0.12f);

    /// <summary>
    /// Indexed by the number of the CubeType, so the order must follow the enum: Red is 1 and takes
    /// #FF6B5E. White fills place 0 for EMPTY, and a colour added to the enum needs an entry here,
    /// or Build fails with an index out of range.
    /// </summary>
    private static readonly Color[] SparkColours =
    [
        Color.white, Color.FromHex("#FF6B5E"), Color.FromHex("#C27CFF"), Color.FromHex("#4FB4FF"), Color.FromHex("#FFD23F"), Color.FromHex("#6ED45A"),
    ];

    public static GameObject Build(CubeType type)
    {
        var root = new GameObject("Cube_" + type);
        // The cube is still inactive when Build returns it, so whoever takes it has to activate
        // it.
        root.SetActive(false);
        root.AddComponent<GameCubeCollect>(c => c.type = type);
        root.AddComponent<MoveSweet>();
        // One pitch square, so the touch areas of neighbouring cells meet without a gap.
        root.AddComponent<BoxCollider>(c => c.size = new Vector2(BoardGeometry.CellPitch, BoardGeometry.CellPitch));
        root.AddComponent<ClipAnimator>(a => a.defaultClip = Blink);

        // Made before the other children so that it is child 0. Its name is also the path in the
        // Blink clip, so the two must be renamed together.
        var face = new GameObject("Face", parent: root.transform);
        face.AddComponent<SpriteRenderer>(s => s.sprite = GameArt.Sprite(ArtNames.Cube(type)));
        face.AddComponent<ClipAnimator>(a =>
        {
            a.defaultClip = Hint;
            a.AddClip(Bounce);
        });
        var mark = new GameObject("Mark", parent: face.transform);
        mark.AddComponent<SpriteRenderer>(s => s.sprite = GameArt.Sprite(ArtNames.CubeMark(type)));
        mark.AddComponent<CubeMark>(m => m.face = face.GetComponent<SpriteRenderer>());

        var star = new GameObject("Star", parent: root.transform);
        star.SetActive(false);
        star.AddComponent<SpriteRenderer>(s => s.sprite = GameArt.Sprite(ArtNames.Star));
        var number = new GameObject("Num", parent: star.transform);
        number.AddComponent<WorldText>(t =>
        {
            t.height = 0.2f;
            t.color = Color.white;
            t.outlineColor = Color.FromHex("#B45A00");
            t.outlineWidth = 3f;
        });

        var burst = new GameObject("Burst", parent: root.transform);
        burst.SetActive(false);
        burst.AddComponent<SpriteRenderer>(s => s.sortingOrder = 20);
        var frames = new List<Sprite>();
        // Frames are counted from 0 up to the first missing name: with 0, 1, 2 and 4 present only
        // three are taken, and with none the array is empty.
        for (var f = 0; GameArtHas(ArtNames.Burst(f)); f++) frames.Add(GameArt.Sprite(ArtNames.Burst(f)));
        var sequence = burst.AddComponent<AnimationController>(a => a.sprites = frames.ToArray());

        var sparks = new GameObject("Sparks", parent: root.transform);
        sparks.AddComponent<ParticleBurst>(p =>
        {
            p.sprite = GameArt.Sprite(ArtNames.Spark);
            p.burstCount = 8;
            p.lifetime = new FloatRange(0.3f, 0.55f);
            p.speed = new FloatRange(1.2f, 2.4f);
            p.gravity = new Vector2(0f, -4f);
            p.startSize = new FloatRange(0.06f, 0.12f);
            p.startColor = SparkColours[(int)type];
            p.colorOverLife = ColorGradient.FadeOut(SparkColours[(int)type]);
            p.sortingOrder = 30;
        });

        var record = root.GetComponent<GameCubeCollect>()!;
        record.obj_Cube = face;
        record.Star = star;
        record.animationController = sequence;
        // AutoPlayer reads the running move through this link and holds its tap until the cube has
        // landed.
        record.MoveCompent = root.GetComponent<MoveSweet>();
        return root;
    }

    private static bool GameArtHas(string name) => Engine.Resources.ResourceLibrary.Shared.Exists(name);
}
