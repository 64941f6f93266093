/*
 * Measures elapsed time against a target on each update, reporting progress and then completion to
 * callbacks. startTiming sets the target and start mark, and OnUpdate does the counting while
 * isTimer is true. Pausing records the clock and resuming adds the gap to offsetTime, which
 * OnUpdate subtracts. A finished timer either starts a new round or goes through destory, after
 * which pause and resume are refused.
 */
using Tapzolo.Engine;
using Tapzolo.Engine.Logging;

namespace Tapzolo.Game.Shell.Timing;

/// <summary>
/// Counts a target time in real or game time with a progress and a completion callback. Time spent with the
/// app paused does not count towards the target.
/// </summary>
public sealed class Timer : Component, IApplicationPauseHandler
{
    public delegate void CompleteEvent();
    public delegate void UpdateEvent(float t);

    public bool isLog = true;
    public UpdateEvent? updateEvent;
    public CompleteEvent? onCompleted;
    public float timeTarget;
    public float timeStart;
    public float timeNow;
    public float offsetTime;
    public bool isTimer;
    public bool isDestory = true;
    public bool isEnd;
    public bool isIgnoreTimeScale = true;
    public bool isRepeate;
    public float now;
    private float _pauseTime;

    private float Time_ => isIgnoreTimeScale ? Engine.Time.realtimeSinceStartup : Engine.Time.time;

    /// <summary>Makes a new scene object with a timer on it.</summary>
    public static Timer createTimer(string gobjName = "Timer") => new GameObject(gobjName).AddComponent<Timer>();

    public void startTiming(float time_, CompleteEvent? onCompleted_ = null, UpdateEvent? update = null,
        bool isIgnoreTimeScale_ = true, bool isRepeate_ = false, bool isDestory_ = true)
    {
        timeTarget = time_;
        // A null callback keeps the one set earlier, so a reused timer still calls its old
        // handlers.
        if (onCompleted_ != null) onCompleted = onCompleted_;
        if (update != null) updateEvent = update;
        isIgnoreTimeScale = isIgnoreTimeScale_;
        isRepeate = isRepeate_;
        isDestory = isDestory_;
        // Must follow the isIgnoreTimeScale assignment, because Time_ picks its clock by that
        // flag.
        timeStart = Time_;
        offsetTime = 0f;
        isEnd = false;
        isTimer = true;
    }

    protected override void OnUpdate()
    {
        if (!isTimer) return;
        var c = Time_;
        timeNow = c - offsetTime;
        now = timeNow - timeStart;
        // A target of zero or less reports 1, which also avoids dividing by zero.
        updateEvent?.Invoke(Math.Clamp(timeTarget > 0f ? now / timeTarget : 1f, 0f, 1f));
        if (now > timeTarget)
        {
            onCompleted?.Invoke();
            if (isRepeate)
            {
                // The next round counts from this frame, so any overshoot is dropped rather than
                // carried over.
                timeStart = Time_;
                offsetTime = 0f;
            }
            else destory();
        }
    }

    public void pauseTimer()
    {
        if (isEnd)
        {
            if (isLog) Log.Warning("计时已经结束！");
            return;
        }
        // A repeated pause must not overwrite _pauseTime, or the time already paused would count.
        if (!isTimer) return;
        isTimer = false;
        _pauseTime = Time_;
    }

    public void connitueTimer()
    {
        if (isEnd)
        {
            if (isLog) Log.Warning("计时已经结束！请从新计时！");
            return;
        }
        if (isTimer) return;
        isTimer = true;
        // Started at 100, paused at 103 and resumed at 110, offsetTime is 7; at 112 the elapsed
        // time is 5.
        offsetTime += Time_ - _pauseTime;
    }

    /// <summary>Counts the same target again from now.</summary>
    public void reStartTimer()
    {
        timeStart = Time_;
        offsetTime = 0f;
        isEnd = false;
        isTimer = true;
    }

    public void destory()
    {
        isTimer = false;
        isEnd = true;
        if (isDestory) GameObject.Destroy(gameObject);
    }

    public void OnApplicationPause(bool paused)
    {
        if (paused) pauseTimer();
        else connitueTimer();
    }
}
