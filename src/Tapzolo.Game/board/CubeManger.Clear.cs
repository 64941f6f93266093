using System.Collections;
using Tapzolo.Engine;
using Tapzolo.Engine.Particles;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.Tweens;
using Tapzolo.Game.Board.Rules;
using Tapzolo.Game.Shell;

namespace Tapzolo.Game.Board;

public sealed partial class CubeManger
{
    /// <summary>
    /// Builds the tapped cube's whole same-coloured group, locks the board and starts the clear. The group is
    /// grown over the cubes standing on the board now: during the fill the columns still to come are not there
    /// to join it.
    /// </summary>
    public void RelesaseSweet(CubeType type, GameCubeCollect gameCube)
    {
        var standing = StandingCubes;
        if (standing.Find(gameCube.CubeId) is not { } tapped) return;
        var group = GroupSearch.Find(standing, tapped);
        if (group.Count < 2) return;
        var removal = new OrderedDictionary<GameCubeCollect, GameObject>();
        foreach (var cell in group)
        {
            var record = _byId[standing[cell].Id];
            removal[record] = record.gameObject;
        }
        CubeChangeDict = new();
        CubeRemoveDict = removal;
        bIsClick = false;
        IsClearing = true;
        StartRoutine(CubeClear(group));
    }

    /// <summary>True when the last pass of a search found cubes; the search itself is done by the rules in one go.</summary>
    public bool CheckRemoveCube() => CubeChangeDict.Count > 0;

    /// <summary>
    /// The clear: each cube of the group in turn bursts, leaves its cell and turns into a numbered star that
    /// grows, shrinks and flies to the collector; the waits shrink for large groups so they do not take longer.
    /// </summary>
    public IEnumerator CubeClear(IReadOnlyList<Cell> group)
    {
        var plan = ClearPlan.For(group.Count);
        nScore = 0;
        Track("clear_star", new Dictionary<string, object> { ["star_tap"] = StageNum });
        Hud?.Mask?.SetActive(true);
        PlayFirstTips(false);
        bIsTips = false;

        var arrivals = plan.StarArrivals;
        var cubeSpeedNow = 0f;
        var records = CubeRemoveDict.Keys.ToList();
        for (var i = 0; i < plan.Steps.Count; i++)
        {
            var step = plan.Steps[i];
            var record = records[i];
            var cell = group[i];

            if (record.animationController is { } burst)
            {
                burst.gameObject.SetActive(true);
                burst.PlayButtonOnClick();
            }
            record.GetComponentInChildren<ParticleBurst>()?.Play();
            Cubes[cell.Column, cell.Row] = null;

            var label = record.Star?.GetComponentInChildren<WorldText>(includeInactive: true);
            if (label != null) label.text = step.Label.ToString();
            cubeSpeedNow = step.CubeSpeed;
            if (step.PlaysClear) AudioMgr.Play("clear");

            if (record.obj_Cube != null) GameObject.Destroy(record.obj_Cube);

            if (record.Star is { } star)
            {
                star.SetActive(true);
                if (star.GetComponent<SpriteRenderer>() is { } starSprite) starSprite.sortingOrder = step.StarLayer;
                if (label != null) label.sortingOrder = step.StarLayer + 1;
                var s = step;
                star.transform.ScaleTo(ClearStep.GrowScale, s.GrowTime).OnComplete(() =>
                {
                    star.transform.ScaleTo(ClearStep.ShrinkScale, ClearStep.ShrinkTime);
                    var speed = cubeSpeedNow;
                    var target = StarPar != null ? StarPar.transform.position : star.transform.position;
                    Sequence.Create()
                        .InsertCallback(s.HideDelay(speed), () => { if (!record.IsDestroyed) record.gameObject.SetActive(false); })
                        .SetLink(this);
                    star.transform.MoveTo(target, s.FlightTime(speed)).OnComplete(() =>
                    {
                        arrivals = arrivals.Arrive(out var playsGetStar);
                        if (playsGetStar) AudioMgr.Play("getStar");
                        GameObject.Destroy(record.gameObject);
                        StarPar?.GetComponentInChildren<ParticleBurst>()?.Play();
                    });
                });
            }
            else GameObject.Destroy(record.gameObject, step.StepWait + 0.5f);

            yield return WaitCache.GetWait(step.StepWait);
            nScore = step.ScoreAfter;
        }

        IsClearing = false;
        Hud?.PlayAni(group.Count, false);
        Grid = Grid.Without(group);
        foreach (var cleared in records) _byId.Remove(cleared.CubeId);
        CheckCubePos();
        CheckGameOver();
        Invoke(nameof(OpenClick), 1.5f);
    }

    /// <summary>The end of a clear: report its score, unlock the board and restart the idle hint timer.</summary>
    public void OpenClick()
    {
        CubeRemoveDict.Clear();
        Player?.AddScoreData(nScore);
        bIsClick = BoardLinks.CheckIsCubeClick();
        nTime = 0f;
        bIsTips = true;
        Hud?.PlayCountAni(nScore);
    }
}
