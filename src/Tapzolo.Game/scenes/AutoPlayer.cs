using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Input;
using Tapzolo.Game.Board;
using Tapzolo.Game.Board.Rules;
using Tapzolo.Game.RedPackets;
using Tapzolo.Game.Shell;

namespace Tapzolo.Game.Scenes;

/// <summary>
/// Plays the game by itself for smoke runs and screenshots: taps the largest group whenever the board takes
/// taps, and claims the level-end red packet (guided on the first level, else with the video or plainly).
/// Every tap goes through the pointer, so overlays and locks stop it exactly as they would stop a player.
/// </summary>
public sealed class AutoPlayer : Component
{
    /// <summary>Real seconds between taps, so each tap's clear has begun before the next choice is made.</summary>
    public const float TapPause = 0.25f;

    /// <summary>Claim the level-end packet with its rewarded video instead of plainly.</summary>
    public bool claimWithVideo;

    private Vector2? _pressed;
    private float _nextTap;
    private RedPacketPanel? _claimed;

    /// <summary>Starts the bot on an object that outlives scene changes.</summary>
    public static AutoPlayer Start(bool claimWithVideo)
    {
        var host = new GameObject("AutoPlayer");
        World.DontDestroyOnLoad(host);
        return host.AddComponent<AutoPlayer>(p => p.claimWithVideo = claimWithVideo);
    }

    protected override void OnUpdate()
    {
        if (_pressed is { } point)
        {
            PointerInput.Instance.PointerUp(point);
            _pressed = null;
            _nextTap = Time.realtimeSinceStartup + TapPause;
            return;
        }
        if (Time.realtimeSinceStartup < _nextTap) return;
        if (PanelManager.Current?.FindPanel<RedPacketPanel>() is { gameObject.activeInHierarchy: true } packet)
        {
            ClaimPacket(packet);
            return;
        }
        _claimed = null;
        if (CubeManger.Instance is { } board) PlayBoard(board);
    }

    private void ClaimPacket(RedPacketPanel packet)
    {
        // a tap during the scale-in would be released off a button that is still growing under the finger
        if (packet.transform.localScale.X < 1f || _claimed == packet) return;
        var guide = GuidePanel.Registered;
        GameObject? target;
        if (guide?.obj_event is { activeInHierarchy: true } guided) target = guided;
        else if (claimWithVideo) target = packet.btn_Pack?.gameObject;
        else target = packet.btn_Next is { gameObject.activeInHierarchy: true } next ? next.gameObject : null;
        if (target != null && Press(target)) _claimed = packet;
    }

    private void PlayBoard(CubeManger board)
    {
        if (board.IsFilling || board.IsClearing) return;
        if (!board.bIsClick)
        {
            LetGoOfMissingTarget(board);
            return;
        }
        if (!MoveCheck.HasMove(board.Grid)) return;
        var cell = HintSearch.Choose(board.Grid)[0];
        // the board takes taps before the last column's top cubes have landed; the bot waits for its cube
        if (board.Cubes[cell.Column, cell.Row] is { } cube && cube.MoveCompent?.moveRoutine == null) Press(cube.gameObject);
    }

    /// <summary>
    /// The floating red packet's tutorial step locks the board behind a tip pointing at the packet; where the
    /// game has no floating packet to tap, the bot ends the step as that packet's claim would.
    /// </summary>
    private static void LetGoOfMissingTarget(CubeManger board)
    {
        if (GuidePanel.Registered is not { guideStage: GuideStage.Step3, bPlay: true } guide) return;
        if (board.Red != null || BoardLinks.Tutorial?.FloatingRedPacket != null) return;
        guide.StopAni();
        board.bIsClick = true;
    }

    /// <summary>Presses the pointer at the object's centre now and releases it next frame; false when something covers it.</summary>
    private bool Press(GameObject target)
    {
        Vector2 point;
        try { point = HeadlessInput.TapPoint(target); }
        catch (InvalidOperationException) { return false; }
        PointerInput.Instance.PointerDown(point);
        _pressed = point;
        return true;
    }
}
