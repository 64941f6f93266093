using System.Collections;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.Routines;
using Tapzolo.Game.Shell.Timing;

namespace Tapzolo.Game.Shell.Effects;

/// <summary>
/// Plays a world sprite sequence at a fixed rate (the burst of a cleared cube): one frame per step, then hides
/// its object and shows the first frame again, ready for the next time.
/// </summary>
public sealed class AnimationController : Component
{
    public Routine? AnimationPlay;
    public Sprite[] sprites = [];
    public SpriteRenderer? spriteRenderer;

    /// <summary>Frames per second of <see cref="PlayButtonOnClick"/>.</summary>
    public const float Fps = 240f;

    protected override void OnStart() => spriteRenderer ??= GetComponent<SpriteRenderer>();

    public void PlayButtonOnClick()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        StopButtonOnClick();
        if (!gameObject.activeInHierarchy) return;
        AnimationPlay = StartRoutine(AnimationPlayThread(Fps));
    }

    public void StopButtonOnClick()
    {
        if (AnimationPlay != null) StopRoutine(AnimationPlay);
        AnimationPlay = null;
    }

    public IEnumerator AnimationPlayThread(float fps)
    {
        // a burst is an animation: its frames come quicker when motion is reduced
        var frame = WaitCache.GetWait(1f / fps);
        for (var i = 0; i < sprites.Length; i++)
        {
            if (spriteRenderer != null) spriteRenderer.sprite = sprites[i];
            yield return frame;
        }
        AnimationPlay = null;
        gameObject.SetActive(false);
        if (spriteRenderer != null && sprites.Length > 0) spriteRenderer.sprite = sprites[0];
    }
}
