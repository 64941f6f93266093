namespace Tapzolo.Game.Widgets;

/// <summary>
/// Where the world's board sits on the portrait screen: the camera's view, the board's centre, and the heights of
/// the board frame's edges on the interface canvas, which the HUD lays its bars and input mask around.
/// </summary>
public static class ScreenLayout
{
    /// <summary>Half the camera's view height in world units: the 4.3-unit board fills the width with a margin.</summary>
    public const float CameraHalfHeight = 4.3f;

    /// <summary>World height of the board's centre; the HUD takes the space above, the bottom bar the space below.</summary>
    public const float BoardCentreY = -0.35f;

    /// <summary>Interface-canvas heights (centre origin, y up) of the board frame's top and bottom edges.</summary>
    public static float BoardTopOnCanvas => (BoardCentreY + FrameHalf) * PixelsPerUnit;
    public static float BoardBottomOnCanvas => (BoardCentreY - FrameHalf) * PixelsPerUnit;

    /// <summary>Half the board frame's side in world units: ten cells and a rim.</summary>
    public const float FrameHalf = (10 * Board.Rules.BoardGeometry.CellPitch + 0.34f) / 2f;

    private static float PixelsPerUnit => 1280f / (2f * CameraHalfHeight);
}
