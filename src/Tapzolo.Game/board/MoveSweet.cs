/*
 * Slides a cube into its cell: Move stops any slide in progress and starts Slide, which updates
 * the cube's record first and its position frame by frame.
 */
using System.Collections;
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Routines;
using Tapzolo.Game.Board.Rules;

namespace Tapzolo.Game.Board;

/// <summary>The fill slide of a cube: from four units above where it was created down into its cell.</summary>
public sealed class MoveSweet : Component
{
    public GameCubeCollect? sweet;
    public Routine? moveRoutine;

    protected override void OnCreate() => sweet = GetComponent<GameCubeCollect>();

    public void Move(int newX, int newY, float time)
    {
        if (moveRoutine != null) StopRoutine(moveRoutine);
        moveRoutine = StartRoutine(Slide(newX, newY, time));
    }

    private IEnumerator Slide(int newX, int newY, float time)
    {
        var cube = sweet ??= GetComponent<GameCubeCollect>();
        if (cube == null) yield break;
        // The setters ignore the value while the cube's MoveCompent is null.
        cube.X = newX;
        cube.Y = newY;
        // The rise is added to the current position, so a restarted slide begins above wherever
        // the cube is then.
        var start = transform.position + new Vector3(0f, BoardGeometry.FillSlideRise, 0f);
        var end = cube.gamemanger!.CorrectPosition(newX, newY);
        var t = 0f;
        // Zero time skips the division and lands at once.
        if (time > 0f)
        {
            while (true)
            {
                transform.position = start + (end - start) * Math.Clamp(t / time, 0f, 1f);
                yield return null;
                t += Engine.Motion.deltaTime;
                if (t >= time) break;
            }
        }
        // With time 1 and frames of 0.25, the loop draws 0, 0.25, 0.5 and 0.75 of the way; this
        // sets the exact end.
        transform.position = end;
        cube.PlayFace("CubeMove");
        cube.SetFaceOrder(-1);
        moveRoutine = null;
    }
}
