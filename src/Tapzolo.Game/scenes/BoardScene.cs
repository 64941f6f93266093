/*
 * Builds the world side of the game screen and returns its board, not yet tied to a HUD or a
 * player; the caller sets Tool and PlayerManger afterwards. The CubeManger component is added
 * after the frame, the cube holder and the star collector because its set-up takes those objects.
 * GameScreen moves the root objects made here under its own, finding them by comparing the world's
 * roots before and after the call.
 */
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Particles;
using Tapzolo.Engine.Rendering;
using Tapzolo.Game.Art;
using Tapzolo.Game.Board;
using Tapzolo.Game.Board.Rules;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Widgets;

using Tapzolo.Game.Shell.Keyboard;

namespace Tapzolo.Game.Scenes;

/// <summary>The world part of the game screen: camera, backdrop, the board with its slots and frame, and the star collector.</summary>
public static class BoardScene
{
    public const float CameraHalfHeight = ScreenLayout.CameraHalfHeight;
    public const float BoardCentreY = ScreenLayout.BoardCentreY;

    public static CubeManger Build(Random? random = null)
    {
        var cameraObject = new GameObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>(c => c.backgroundColor = Color.FromHex("#5AB8FF"));
        camera.orthographicSize = CameraHalfHeight;

        var viewHeight = CameraHalfHeight * 2f;
        // The backdrop has the shape of a 720 by 1280 portrait screen: a view 16 high, for
        // example, would be 9 wide.
        var viewWidth = viewHeight * 720f / 1280f;
        var backdrop = new GameObject("Backdrop");
        backdrop.AddComponent<SpriteRenderer>(s =>
        {
            s.sprite = GameArt.Sprite(ArtNames.Background);
            s.drawSize = new Vector2(viewWidth, viewHeight);
            s.sortingOrder = -100;
        });

        // the board object's position P places cell centres so the 10 × 10 grid is centred on (0, BoardCentreY)
        var p = new Vector3(10f / 2.2f - 4.5f * BoardGeometry.CellPitch, BoardCentreY - 10f / 2.5f + 5.5f * BoardGeometry.CellPitch, 0f);
        var boardObject = new GameObject("Board");
        boardObject.transform.position = p;

        var frame = new GameObject("CubeBg", parent: boardObject.transform);
        // The board object stands at P, which is not the grid's middle, so the frame is centred by
        // its world position.
        frame.transform.position = new Vector3(0f, BoardCentreY, 0f);
        frame.AddComponent<SpriteRenderer>(s =>
        {
            s.sprite = GameArt.Sprite(ArtNames.BoardFrame);
            s.drawSize = new Vector2(2 * ScreenLayout.FrameHalf, 2 * ScreenLayout.FrameHalf);
            s.sliced = true;
            s.sortingOrder = -20;
        });

        var slots = new GameObject("Slots", parent: boardObject.transform);
        var slot = GameArt.Sprite(ArtNames.BoardSlot);
        // Columns count from 0 and rows from 1, so the 4.5 and 5.5 in P are the middles of 0 to 9
        // and 1 to 10. P's other offsets belong with CorrectPosition: change one without the other
        // and the slots no longer sit centred in the frame.
        for (var x = 0; x < BoardGrid.Columns; x++)
        for (var y = 1; y <= BoardGrid.Rows; y++)
        {
            var cell = new GameObject($"Slot_{x}_{y}", parent: slots.transform);
            cell.transform.position = BoardGeometry.CorrectPosition(p, x, y);
            cell.AddComponent<SpriteRenderer>(s => { s.sprite = slot; s.sortingOrder = -15; });
        }

        var cubes = new GameObject("Cubes", parent: boardObject.transform);

        var collector = new GameObject("StarPar");
        // Five pitches are half the grid's height, so the extra 0.55 puts the collector just above
        // the top row.
        collector.transform.position = new Vector3(0f, BoardCentreY + 10 * BoardGeometry.CellPitch / 2f + 0.55f, 0f);
        collector.AddComponent<SpriteRenderer>(s => { s.sprite = GameArt.Sprite(ArtNames.StarCollector); s.sortingOrder = -5; s.drawSize = new Vector2(0.7f, 0.7f); });
        var glow = new GameObject("Glow", parent: collector.transform);
        glow.AddComponent<ParticleBurst>(b =>
        {
            b.sprite = GameArt.Sprite(ArtNames.StarSpark);
            b.burstCount = 10;
            b.lifetime = new FloatRange(0.35f, 0.6f);
            b.speed = new FloatRange(0.8f, 1.6f);
            b.startSize = new FloatRange(0.08f, 0.16f);
            b.colorOverLife = ColorGradient.FadeOut(Color.FromHex("#FFE680"));
            b.sortingOrder = 200;
        });

        var board = boardObject.AddComponent<CubeManger>(m =>
        {
            m.CubeTemplates = CubeTemplates.Table();
            m.obj_Cube = cubes;
            m.CubeBg = frame;
            m.StarPar = collector;
            // Set only when one is given, so that a null does not replace the component's own
            // Random.
            if (random != null) m.random = random;
        });
        // the board only announces what happens; analytics and the tutorial act on it
        board.Tracked += TaAPIHelper.Track;
        BoardTutorial.Follow(board);
        KeyboardPlay.Create(board);
        return board;
    }
}
