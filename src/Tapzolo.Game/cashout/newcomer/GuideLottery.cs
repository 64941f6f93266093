using System.Collections;
using System.Globalization;
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Routines;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Shell.Timing;

namespace Tapzolo.Game.CashOut;

/// <summary>
/// One digit reel of the newcomer withdrawal: four digits run down five slots (top +240 to bottom −240); the digit
/// that leaves the bottom comes back at the top one higher than the last written (9 then 0). A draw runs fast,
/// slows down, and then stops at the wrap that writes two above its digit, which leaves its digit at the centre.
/// </summary>
public sealed class GuideLottery : Component
{
    public const float StartSpeed = 3f;
    public const float FastSpeed = 15f, MiddleSpeed = 10f, SlowSpeed = 5f;

    /// <summary>How long the fast and the middle phase last.</summary>
    public const float PhaseSeconds = 1.2f;

    public const float SlotSpacing = 120f;

    /// <summary>The slot a digit stops in when the reel stops: the centre.</summary>
    public const int CentreSlot = 2;

    /// <summary>A long frame is taken in steps of at most this many slots, so no wrap (and no digit) is skipped.</summary>
    private const float MaxStep = 0.5f;

    private static readonly float[] s_startProgress = [0f, 1f, 2f, 3f];

    /// <summary>The digit objects, top to bottom.</summary>
    public Label[] ArardImgArr = [];

    /// <summary>Slots per second.</summary>
    public float AniMoveSpeed = StartSpeed;

    public float[] progress = (float[])s_startProgress.Clone();

    /// <summary>The five slots, top to bottom, in the reel's own coordinates.</summary>
    public readonly Vector3[] AniPosV3 =
    [
        new(0f, 2 * SlotSpacing, 0f), new(0f, SlotSpacing, 0f), Vector3.Zero, new(0f, -SlotSpacing, 0f), new(0f, -2 * SlotSpacing, 0f),
    ];

    /// <summary>
    /// Where the digits stood when the reel was made. Kept in the reel's own coordinates: the panel scales in from
    /// nothing as it opens, and positions taken in the world then would all be one point.
    /// </summary>
    public Vector3[] ve3pos = [];

    public bool isAutoStop;
    public bool isStopUpdatePos;

    /// <summary>The digit this reel stops on.</summary>
    public int nMoneny;

    /// <summary>The last digit written at the top, 0 to 9.</summary>
    public int nCount;

    /// <summary>Seconds of the slow phase before the reel may stop.</summary>
    public float StopTime = 1f;

    private Routine? _speedProfile;

    /// <summary>The digit whose wrap stopped the reel.</summary>
    private int _stoppedBy = -1;

    /// <summary>The digit written at the wrap that stops the reel: two above its own, so its own sits at the centre.</summary>
    public int StopDigit => (nMoneny + 2) % 10;

    /// <summary>The digit showing at the centre slot, or null while none stands exactly there.</summary>
    public int? CentreDigit
    {
        get
        {
            foreach (var digit in ArardImgArr)
                if (Vector3.Distance(digit.transform.localPosition, AniPosV3[CentreSlot]) < 0.01f)
                    return int.Parse(digit.text, CultureInfo.InvariantCulture);
            return null;
        }
    }

    /// <summary>Gives the reel its digit objects, top to bottom, and writes their first digits under <see cref="nCount"/>.</summary>
    public void SetDigits(Label[] digits)
    {
        ArardImgArr = digits;
        for (var i = 0; i < digits.Length; i++)
        {
            digits[i].text = ((nCount - i + 10) % 10).ToString(CultureInfo.InvariantCulture);
            digits[i].transform.localPosition = MovePosition(i);
        }
        ve3pos = digits.Select(d => d.transform.localPosition).ToArray();
    }

    protected override void OnUpdate()
    {
        if (isStopUpdatePos) return;
        var distance = Time.deltaTime * AniMoveSpeed;
        while (distance > 0f && !isStopUpdatePos)
        {
            var step = MathF.Min(distance, MaxStep);
            distance -= step;
            Advance(step);
        }
    }

    private void Advance(float step)
    {
        for (var i = 0; i < ArardImgArr.Length; i++)
        {
            progress[i] += step;
            ArardImgArr[i].transform.localPosition = MovePosition(i);
        }
        if (isStopUpdatePos) Settle();
    }

    /// <summary>
    /// Where digit <paramref name="i"/> stands for its progress; a digit past the last slot but one wraps to the top
    /// slot and takes the next digit, and that wrap stops the reel once it may stop and writes its stop digit.
    /// </summary>
    public Vector3 MovePosition(int i)
    {
        var a = (int)MathF.Floor(progress[i]);
        if (a > AniPosV3.Length - 2)
        {
            progress[i] -= a;
            nCount = nCount >= 9 ? 0 : nCount + 1;
            ArardImgArr[i].text = nCount.ToString(CultureInfo.InvariantCulture);
            if (isAutoStop && nCount == StopDigit)
            {
                isStopUpdatePos = true;
                _stoppedBy = i;
            }
            return AniPosV3[0];
        }
        a = Math.Max(a, 0);
        return Vector3.Lerp(AniPosV3[a], AniPosV3[a + 1], Math.Clamp(progress[i] - a, 0f, 1f));
    }

    /// <summary>
    /// The stop: the digits moved on past the wrap by part of a step (more at a low frame rate); they are set back
    /// onto whole slots, so the reel's digit stands exactly at the centre at any frame rate.
    /// </summary>
    private void Settle()
    {
        var overshoot = _stoppedBy >= 0 ? progress[_stoppedBy] : 0f;
        for (var i = 0; i < ArardImgArr.Length; i++)
        {
            progress[i] = MathF.Round(progress[i] - overshoot);
            ArardImgArr[i].transform.localPosition = AniPosV3[(int)progress[i]];
        }
    }

    /// <summary>A draw: the digits back where they started, then fast, slower, slow, and the stop at the reel's digit.</summary>
    public void DrawFun()
    {
        isAutoStop = false;
        isStopUpdatePos = false;
        // the progress goes back with the positions, or the next frame would put the digits where they were
        progress = (float[])s_startProgress.Clone();
        for (var i = 0; i < ArardImgArr.Length && i < ve3pos.Length; i++) ArardImgArr[i].transform.localPosition = ve3pos[i];
        if (_speedProfile != null) StopRoutine(_speedProfile);
        _speedProfile = StartRoutine(SetMoveSpeed(PhaseSeconds));
    }

    /// <summary>The draw's speeds: 15 slots a second for <paramref name="time"/> seconds, 10 for as long, then 5 for <see cref="StopTime"/>, then the stop is allowed.</summary>
    public IEnumerator SetMoveSpeed(float time)
    {
        AniMoveSpeed = FastSpeed;
        yield return WaitCache.GetWait(time);
        AniMoveSpeed = MiddleSpeed;
        yield return WaitCache.GetWait(time);
        AniMoveSpeed = SlowSpeed;
        yield return WaitCache.GetWait(StopTime);
        isAutoStop = true;
        _speedProfile = null;
    }
}
