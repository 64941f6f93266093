using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Logging;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;

namespace Tapzolo.Game.Shell.Effects;

/// <summary>
/// Plays a sprite sequence on an interface image at <see cref="frame_number"/> frames a second, once or in a loop.
/// A single pass with a completion event runs it and hides the object at the last frame; without one it rests on the last frame.
/// </summary>
public sealed class ImageAnimation : Component
{
    public enum State1 { once = 0, loop = 1 }

    public enum State { idle = 0, playing = 1, pause = 2 }

    public State1 condition = State1.once;
    public bool Play_Awake;
    public bool isStop = true;
    public bool isDragScrenn;
    public State play_state = State.idle;
    public Image? image;
    public float frame_number = 12f;
    public Sprite[] sprit_arr = [];
    public Vector2 firstPos, secondPos;

    /// <summary>Frame stepping is suspended while set.</summary>
    public bool isDrag;

    public Action? onCompleteEvent;
    public int index;
    public float tim;
    public float waittim;
    public bool isplay;

    protected override void OnCreate()
    {
        image ??= GetComponent<Image>();
        index = 0;
        tim = 0f;
        play_state = State.idle;
        isplay = false;
        waittim = frame_number > 0f ? 1f / frame_number : float.PositiveInfinity;
        if (image == null)
        {
            Log.Error("Image为空，请添加Image组件！！！");
            return;
        }
        if (sprit_arr.Length == 0)
        {
            Log.Error("sprite数组为0，请给sprite数组添加元素！！！");
            return;
        }
        Show(0);
        if (Play_Awake) Play();
    }

    protected override void OnUpdate()
    {
        if (isDrag || image == null || sprit_arr.Length == 0) return;
        if (play_state == State.pause && isplay) { play_state = State.playing; tim = 0f; }
        else if (play_state == State.idle && isplay) { play_state = State.playing; index = 0; tim = 0f; }
        if (play_state != State.playing) return;

        tim += Time.deltaTime;
        if (tim < waittim) return;
        tim = 0f;
        index++;
        if (index < sprit_arr.Length - 1)
        {
            Show(index);
            return;
        }
        if (condition == State1.loop)
        {
            // past the last frame a loop starts over; it never reads beyond the array
            if (index >= sprit_arr.Length) index = 0;
            Show(index);
            return;
        }
        index = sprit_arr.Length - 1;
        Show(index);
        isplay = false;
        play_state = State.idle;
        if (onCompleteEvent != null)
        {
            onCompleteEvent();
            gameObject.SetActive(false);
        }
    }

    public void Play()
    {
        if (play_state is State.playing or State.pause) return;
        isplay = true;
        isStop = false;
    }

    public void Pause()
    {
        isplay = false;
        play_state = State.pause;
    }

    public void Stop()
    {
        isplay = false;
        isStop = true;
        play_state = State.idle;
        index = 0;
        tim = 0f;
        if (image == null)
        {
            Log.Error("Image为空，请赋值");
            return;
        }
        Show(0);
    }

    public void Replay()
    {
        isplay = true;
        isStop = false;
        play_state = State.playing;
        index = 0;
        tim = 0f;
        Show(0);
    }

    private void Show(int frame)
    {
        if (image != null && frame >= 0 && frame < sprit_arr.Length) image.sprite = sprit_arr[frame];
    }
}
