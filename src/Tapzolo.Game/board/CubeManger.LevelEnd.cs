using System.Collections;
using Tapzolo.Engine;
using Tapzolo.Engine.Animation;
using Tapzolo.Engine.Tweens;
using Tapzolo.Game.Board.Rules;
using Tapzolo.Game.Shell.Timing;
using Tapzolo.Game.Shell.Audio;

namespace Tapzolo.Game.Board;

public sealed partial class CubeManger
{
    /// <summary>Seconds the pass banner takes to scale in.</summary>
    public const float PassBannerTime = 1f;

    /// <summary>True from the end of a level's play until the level result has been asked for.</summary>
    public bool IsLevelEnding { get; private set; }

    /// <summary>
    /// The end of a level's play: every remaining cube blinks away (each blink its own routine, all started
    /// together), the pass banner scales in, and once it is in the level's result is asked for.
    /// </summary>
    public void GameOver()
    {
        IsLevelEnding = true;
        for (var x = xColumn - 1; x >= 0; x--)
        for (var r = yRow - 1; r >= 0; r--)
        {
            var record = Cubes[x, r];
            if (record == null || record.IsDestroyed) continue;
            var anim = record.GetComponent<ClipAnimator>();
            if (anim != null) StartRoutine(AnimationOver(anim, x, r));
        }
        bIsClick = false;
        bIsTips = false;
        nTime = 0f;
        StartRoutine(PassThenResult());
    }

    private IEnumerator PassThenResult()
    {
        PlayGameOverAni();
        yield return WaitCache.GetWait(PassBannerTime);
        LoadRedPanel();
        DeleteOldImage();
    }

    public IEnumerator AnimationOver(ClipAnimator animation, int x, int y)
    {
        animation.Play();
        yield return new WaitForClip(animation["Shanshuo"]);
        EndAction(x, y);
    }

    public void EndAction(int x, int y)
    {
        var record = Cubes[x, y];
        if (record != null) GameObject.Destroy(record.gameObject);
        Cubes[x, y] = null;
        Grid = Grid.Without([new Cell(x, y)]);
    }

    /// <summary>The pass sound, and the HUD's pass banner scaling in from nothing over <see cref="PassBannerTime"/>.</summary>
    public void PlayGameOverAni()
    {
        AudioMgr.Play("levelPass");
        if (Hud?.Pass is not { } pass) return;
        pass.SetActive(true);
        pass.transform.localScale = System.Numerics.Vector3.Zero;
        pass.transform.ScaleTo(1f, PassBannerTime).SetLink(this);
    }

    /// <summary>Hides the pass banner and asks for the level's result, which opens the level-end red packet.</summary>
    public void LoadRedPanel()
    {
        Hud?.Pass?.SetActive(false);
        IsLevelEnding = false;
        Player?.GetRedMoneny();
        Track("level_end", new Dictionary<string, object> { ["level_id"] = StageNum });
        Track("level_over", new Dictionary<string, object> { ["level_id"] = StageNum, ["level_name"] = "关卡结束" + StageNum });
    }

    /// <summary>Destroys every cube object still under the board, stars included.</summary>
    public void DeleteOldImage()
    {
        if (obj_Cube == null) return;
        var parent = obj_Cube.transform;
        for (var i = parent.childCount - 1; i >= 0; i--) GameObject.Destroy(parent.GetChild(i).gameObject);
    }
}
