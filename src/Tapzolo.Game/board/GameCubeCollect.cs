using System.Collections;
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Animation;
using Tapzolo.Engine.Input;
using Tapzolo.Engine.Rendering;
using Tapzolo.Game.Board.Rules;
using Tapzolo.Game.Shell.Effects;

namespace Tapzolo.Game.Board;

/// <summary>
/// The record a cube carries: its cell (column 0..9 left to right, row 1..10 top to bottom), its colour and its
/// parts. It turns a tap into a clear when the board allows it, and runs its own settle movement.
/// </summary>
public sealed class GameCubeCollect : Component, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    public int x;
    public int y;
    public MoveSweet? MoveCompent;
    public CubeType type;
    public CubeManger? gamemanger;
    public GameObject? Star;
    public GameObject? obj_Cube;
    public AnimationController? animationController;
    public bool bIsClick;
    public int nMinY = 1, nMaxY = 10, nMinX = 0, nMaxX = 9;

    /// <summary>The cube's identity in the board's rules, so moves the rules decide find their cube.</summary>
    public int CubeId { get; internal set; }

    public bool CanMove => MoveCompent != null;
    public int X { get => x; set { if (CanMove) x = value; } }
    public int Y { get => y; set { if (CanMove) y = value; } }
    public CubeType Type => type;
    public MoveSweet? MoveCompent1 => MoveCompent;
    public bool BIsClick { get => bIsClick; set => bIsClick = value; }

    public void Init(int _x, int _y, CubeManger _gamemanger, CubeType _Type)
    {
        x = _x;
        y = _y;
        gamemanger = _gamemanger;
        type = _Type;
    }

    protected override void OnCreate()
    {
        MoveCompent ??= GetComponent<MoveSweet>();
    }

    // ---- pointer -------------------------------------------------------------------------

    public void OnPointerEnter(PointerEventData e) => bIsClick = true;
    public void OnPointerExit(PointerEventData e) => bIsClick = false;

    public void OnPointerClick(PointerEventData e)
    {
        var board = gamemanger;
        if (!bIsClick || board == null || !board.bIsClick) return;
        if (!board.CanTap(this)) return;
        board.RelesaseSweet(type, this);
    }

    // ---- the face ------------------------------------------------------------------------

    public ClipAnimator? FaceAnimator => obj_Cube is { IsDestroyed: false } face ? face.GetComponent<ClipAnimator>() : null;

    public void PlayFace(string clip) => FaceAnimator?.Play(clip);

    public void PlayFaceDefault() => FaceAnimator?.Play();

    public void SetFaceOrder(int order)
    {
        if (obj_Cube is { IsDestroyed: false } face && face.GetComponent<SpriteRenderer>() is { } r) r.sortingOrder = order;
    }

    /// <summary>Start + unit(end − start) · distance; the start itself when the two coincide.</summary>
    public static Vector3 GetBetweenPoint(Vector3 start, Vector3 end, float distance) => BoardGeometry.GetBetweenPoint(start, end, distance);

    /// <summary>
    /// The settle movement of a fall or a column shift: glide into the cell, swing back towards a point
    /// 0.75 units from the start, then rest in the cell.
    /// </summary>
    public IEnumerator MoveRoutine(int newX, int newY, float time)
    {
        var start = transform.position;
        var end = gamemanger!.CorrectPosition(newX, newY);
        var t = 0f;
        while (t < time)
        {
            transform.position = start + (end - start) * Math.Clamp(t / time, 0f, 1f);
            PlayFace("CubeMove");
            yield return null;
            t += Engine.Motion.deltaTime;
        }
        var rebound = GetBetweenPoint(start, end, 0.75f);
        t = 0f;
        while (t < time / 2f)
        {
            transform.position = end + (rebound - end) * Math.Clamp(t / time + 0.01f, 0f, 1f);
            yield return null;
            t += Engine.Motion.deltaTime;
        }
        transform.position = end;
        PlayFace("CubeMove");
    }
}
