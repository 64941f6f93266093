using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Animation;
using Tapzolo.Engine.Input;
using Tapzolo.Engine.Tweens;
using Tapzolo.Game.Board;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Audio;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.RedPackets;

/// <summary>
/// The small red packet that floats over the board: armed, it waits ten seconds, grows in and hops between its
/// three spots; a tap while the board takes taps (or while the tutorial points at it) hides it at its start and
/// asks the backend for its amount, whose answer opens the packet's panel. Closing the panel arms it again.
/// </summary>
public sealed partial class CostomsRedMove : Component, IFloatingRedPacket, IBoardTutorialTargets, IPointerDownHandler
{
    public static readonly Vector3 StartPos = new(-1.23f, -1.39f, 0f);

    public float nTime;
    public float nRedTime;
    public float nLastTime;
    public bool bIsMove;
    public bool bFirstMove { get; set; }
    public bool bGuide;
    public Vector2[] MovePos = [];
    public int aLastPos;
    public Tween? tween;

    /// <summary>The board whose lock decides whether a tap counts; the scene's board when unset.</summary>
    public CubeManger? board;

    /// <summary>The draws of spots and rests; tests make them repeatable.</summary>
    public Random random = new();

    private ClipAnimator? _animation;

    public GameObject? FloatingRedPacket => gameObject;

    /// <summary>True while the packet can be seen (it hides at scale 0).</summary>
    public bool Visible => transform.localScale.X > 0.01f;

    protected override void OnCreate()
    {
        _animation = GetComponentInChildren<ClipAnimator>(includeInactive: true);
        InitPos();
    }

    public void InitPos()
    {
        transform.localPosition = StartPos;
        transform.localScale = Vector3.Zero;
    }

    protected override void OnUpdate()
    {
        if (bFirstMove)
        {
            nTime += Time.deltaTime;
            if (nTime >= FloatingHops.ArmedDelay)
            {
                bFirstMove = false;
                tween?.Kill();
                tween = transform.ScaleTo(new Vector3(FloatingHops.ShownScale, FloatingHops.ShownScale, 1f), FloatingHops.ScaleInTime).SetLink(gameObject).OnComplete(Appeared);
            }
        }
        if (bIsMove)
        {
            nRedTime += Time.deltaTime;
            if (nRedTime >= nLastTime)
            {
                nRedTime = 0f;
                bIsMove = false;
                RedMove(FloatingHops.NextSpot(random, aLastPos), FloatingHops.HopTime);
            }
        }
    }

    private void Appeared()
    {
        TaAPIHelper.Track("redpack_show", "redpack_show", 1);
        RedMove(FloatingHops.FirstSpot, FloatingHops.HopTime);
        nTime = 0f;
        _animation?.Play();
    }

    /// <summary>One hop to spot <paramref name="nPos"/> over <paramref name="seconds"/>; the rest before the next starts when it lands.</summary>
    public void RedMove(int nPos, float seconds)
    {
        aLastPos = nPos;
        nLastTime = FloatingHops.NextRest(random);
        var spot = nPos < MovePos.Length ? MovePos[nPos] : Vector2.Zero;
        tween?.Kill();
        tween = transform.LocalMoveTo(new Vector3(spot, 0f), seconds).SetLink(gameObject).OnComplete(() => bIsMove = true);
    }

    /// <summary>The level-two tip points here: the packet shows where the tip placed it and takes a tap while the board is locked.</summary>
    public void StartFloatingRedPacketGuide()
    {
        bGuide = true;
        _animation?.Play();
    }

    public void OnPointerDown(PointerEventData eventData) => Tap();

    /// <summary>A press on the packet: it goes back to its start and its amount is asked for.</summary>
    public void Tap()
    {
        var lockedBoard = board ?? CubeManger.Instance;
        if (!Visible) return;
        if (lockedBoard is { bIsClick: false } && !bGuide) return;

        nRedTime = 0f;
        bIsMove = false;
        bFirstMove = false;
        nTime = 0f;
        tween?.Kill();
        tween = null;
        _animation?.Stop();
        InitPos();

        UITool.Instance?.Mask?.SetActive(true);
        AudioMgr.Play("redBag");
        TaAPIHelper.Track("redpack_click", "redpack_click", 1);
        RedPacketLinks.Player.OpenCostomsRedMoneny(OfferRefused);

        if (bGuide)
        {
            bGuide = false;
            GuidePanel.Instance.StopAni();
            TaAPIHelper.Track("freshman_step_4", "freshman_sop", 1);
        }
    }

    /// <summary>No offer came: the HUD takes taps again and the packet is armed for its next round.</summary>
    private void OfferRefused()
    {
        UITool.Instance?.Mask?.SetActive(false);
        bFirstMove = true;
    }
}
