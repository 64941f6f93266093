using Tapzolo.Engine;

namespace Tapzolo.Game.Board;

/// <summary>What the board asks of the HUD: the praise banner, the score pop-up, the pass banner and the input mask.</summary>
public interface IBoardHud
{
    /// <summary>The pass banner the board scales in when a level's play ends.</summary>
    GameObject? Pass { get; }

    /// <summary>The HUD's input mask, shown while a clear runs.</summary>
    GameObject? Mask { get; }

    /// <summary>Praise for a clear of <paramref name="cubeCount"/> cubes.</summary>
    void PlayAni(int cubeCount, bool bIsShow);

    /// <summary>The pop-up with the score a clear earned.</summary>
    void PlayCountAni(int score);
}
