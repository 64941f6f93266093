using System.Collections;
using Tapzolo.Engine;
using Tapzolo.Engine.Particles;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.Tweens;
using Tapzolo.Game.Board.Rules;
using Tapzolo.Game.Shell.Timing;
using Tapzolo.Game.Shell.Audio;

namespace Tapzolo.Game.Board;

public sealed partial class CubeManger
{
    /// <summary>Seconds from the end of a clear's steps until its score is reported and the board takes taps again.</summary>
    public const float OpenClickDelay = 1.5f;

    /// <summary>Seconds from the no-move check until the level's closing blink begins.</summary>
    public const float GameOverDelay = 1f;

    /// <summary>
    /// A tap on a cube: the rules decide the whole outcome over the cubes standing on the board now (during the
    /// fill the columns still to come are not there to join the group), the board locks, and the clear animates it.
    /// </summary>
    public void RelesaseSweet(CubeType type, GameCubeCollect gameCube)
    {
        if (IsBusy || Grid.Find(gameCube.CubeId) is not { } tapped) return;
        if (!TapRules.TryResolve(Grid, StandingCubes, tapped, out var outcome)) return;
        var removal = new OrderedDictionary<GameCubeCollect, GameObject>();
        foreach (var cell in outcome.Group)
        {
            var record = ViewAt(cell)!;
            removal[record] = record.gameObject;
        }
        CubeChangeDict = new();
        CubeRemoveDict = removal;
        bIsClick = false;
        IsClearing = true;
        IsBusy = true;
        StartRoutine(CubeClear(outcome));
    }

    /// <summary>True when the last pass of a search found cubes; the search itself is done by the rules in one go.</summary>
    public bool CheckRemoveCube() => CubeChangeDict.Count > 0;

    /// <summary>
    /// The clear, one routine from the tap to the reopened board: each cube of the group in turn bursts, leaves
    /// its cell and turns into a numbered star that flies to the collector (the waits shrink for large groups so
    /// they do not take longer); then the settle, the no-move check, and the score report 1.5 s later.
    /// </summary>
    public IEnumerator CubeClear(TapOutcome outcome)
    {
        var plan = outcome.Clear;
        nScore = 0;
        Track("clear_star", new Dictionary<string, object> { ["star_tap"] = StageNum });
        Hud?.Mask?.SetActive(true);
        ClearStarted?.Invoke();
        bIsTips = false;

        var stars = new StarFlights(plan.StarArrivals);
        var records = CubeRemoveDict.Keys.ToList();
        for (var i = 0; i < plan.Steps.Count; i++)
        {
            var step = plan.Steps[i];
            var record = records[i];
            var cell = outcome.Group[i];

            if (record.animationController is { } burst)
            {
                burst.gameObject.SetActive(true);
                burst.PlayButtonOnClick();
            }
            record.GetComponentInChildren<ParticleBurst>()?.Play();
            Cubes[cell.Column, cell.Row] = null;

            var label = record.Star?.GetComponentInChildren<WorldText>(includeInactive: true);
            if (label != null) label.text = step.Label.ToString();
            stars.CubeSpeedNow = step.CubeSpeed;
            if (step.PlaysClear) AudioMgr.Play("clear");

            if (record.obj_Cube != null) GameObject.Destroy(record.obj_Cube);

            if (record.Star is { } star)
            {
                star.SetActive(true);
                if (star.GetComponent<SpriteRenderer>() is { } starSprite) starSprite.sortingOrder = step.StarLayer;
                if (label != null) label.sortingOrder = step.StarLayer + 1;
                // the flight runs on the cube itself, so it ends with the cube whatever the board does meanwhile
                record.StartRoutine(StarFlight(record, star, step, stars));
            }
            else GameObject.Destroy(record.gameObject, step.StepWait + 0.5f);

            yield return WaitCache.GetWait(step.StepWait);
            nScore = step.ScoreAfter;
        }

        IsClearing = false;
        Hud?.PlayAni(outcome.Group.Count, false);
        CheckCubePos(outcome.Result, outcome.Settle);
        CheckGameOver(outcome.IsLevelOver);
        yield return WaitCache.GetWait(OpenClickDelay);
        OpenClick();
    }

    /// <summary>
    /// One star of a clear: it grows, then shrinks while it flies to the collector; the cube object hides a
    /// little before the star lands, and is destroyed when it does.
    /// </summary>
    private IEnumerator StarFlight(GameCubeCollect record, GameObject star, ClearStep step, StarFlights stars)
    {
        star.transform.ScaleTo(ClearStep.GrowScale, step.GrowTime);
        yield return WaitCache.GetWait(step.GrowTime);
        if (star.IsDestroyed) yield break;

        star.transform.ScaleTo(ClearStep.ShrinkScale, ClearStep.ShrinkTime);
        // a star takes the clear's extra flight time as it stands when its grow ends
        var speed = stars.CubeSpeedNow;
        var target = StarPar != null ? StarPar.transform.position : star.transform.position;
        var flight = step.FlightTime(speed);
        var hide = step.HideDelay(speed);
        star.transform.MoveTo(target, flight);
        yield return WaitCache.GetWait(hide);
        if (record.IsDestroyed) yield break;
        record.gameObject.SetActive(false);
        yield return WaitCache.GetWait(flight - hide);

        stars.Arrivals = stars.Arrivals.Arrive(out var playsGetStar);
        if (playsGetStar) AudioMgr.Play("getStar");
        GameObject.Destroy(record.gameObject);
        StarPar?.GetComponentInChildren<ParticleBurst>()?.Play();
    }

    /// <summary>What the stars of one clear share: the extra flight time so far and the arrivals counted for the chime.</summary>
    private sealed class StarFlights(StarArrivals arrivals)
    {
        public float CubeSpeedNow;
        public StarArrivals Arrivals = arrivals;
    }

    /// <summary>The end of a clear: report its score, unlock the board and restart the idle hint timer.</summary>
    public void OpenClick()
    {
        CubeRemoveDict.Clear();
        Player?.AddScoreData(nScore);
        RememberBoard();
        IsBusy = false;
        Reopen(BoardLinks.CheckIsCubeClick());
        nTime = 0f;
        bIsTips = true;
        Hud?.PlayCountAni(nScore);
    }
}
