/*
 * Checks when an AudioSource counts as playing, both with no backend set, where elapsed time alone
 * decides, and with a fake device that can be told to fail. The headless host moves time on by 0.1
 * s a frame, so clip lengths translate directly into frame counts. World and AudioBackend.Current
 * are static state, which is why they are reset before and after every test.
 */
using Tapzolo.Engine.Audio;
using Tapzolo.Engine.Hosting;

namespace Tapzolo.Engine.Tests.Motion;

public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.1f);
    private readonly GameObject _mgr;
    private readonly List<AudioSource> _pool = new();

    public AudioSourceTests()
    {
        World.Reset();
        AudioBackend.Current = null!;
        _mgr = new GameObject("AudioMgr");
    }

    public void Dispose()
    {
        AudioBackend.Current = null!;
        World.Reset();
    }

    /// <summary>
    /// At 1000 samples a second the array length sets the duration: 0.5 s needs 500 samples.
    /// </summary>
    private static AudioClip Clip(float seconds) => new("beep", 1000, 1, new short[(int)(seconds * 1000)]);

    /// <summary>The way the game's sound manager picks a source: the first free one, or a new one.</summary>
    private AudioSource PlayFromPool(AudioClip clip)
    {
        var source = _pool.FirstOrDefault(s => !s.isPlaying);
        if (source == null)
        {
            // The count is read before the new source is added, so names run audio0, audio1 and so
            // on in pool order.
            source = new GameObject("audio" + _pool.Count, parent: _mgr.transform).AddComponent<AudioSource>();
            _pool.Add(source);
        }
        source.clip = clip;
        source.Play();
        return source;
    }

    [Fact]
    public void A_silent_sound_plays_for_its_length_and_frees_its_source()
    {
        var half = Clip(0.5f);
        var first = PlayFromPool(half);
        var second = PlayFromPool(half);
        Assert.NotSame(first, second);
        Assert.True(first.isPlaying);

        // At 0.3 s both half-second sounds are still busy, so the next request has to grow the
        // pool to three.
        _host.Frames(3);
        Assert.Equal(0.3f, first.time, 4);
        var third = PlayFromPool(Clip(1f));
        Assert.Equal(3, _pool.Count);
        Assert.Same(_pool[2], third);

        // Two more frames reach 0.5 s, which frees the first two sources and sets their time back
        // to 0. The pool is searched from the front, so the first one is reused.
        _host.Frames(2);
        Assert.False(first.isPlaying);
        Assert.False(second.isPlaying);
        Assert.Equal(0f, first.time);
        Assert.Same(first, PlayFromPool(half));
        Assert.Equal(new[] { "audio0", "audio1", "audio2" }, _pool.Select(s => s.name));
    }

    [Fact]
    public void Looping_sounds_play_until_stopped_and_ignore_the_time_scale()
    {
        Time.timeScale = 0f;
        var music = _mgr.AddComponent<AudioSource>(s => { s.clip = Clip(0.4f); s.loop = true; });
        music.Play();
        // 50 frames are 5 s of real time: twelve passes of 0.4 s make 4.8 s and leave 0.2 s into
        // the thirteenth.
        _host.Frames(50);
        Assert.True(music.isPlaying);
        Assert.Equal(0.2f, music.time, 3);
        music.Stop();
        Assert.False(music.isPlaying);
    }

    [Fact]
    public void A_source_plays_through_the_backend_in_use_and_survives_one_that_fails()
    {
        var device = new FakeBackend { Fail = true };
        AudioBackend.Current = device;
        var source = _mgr.AddComponent<AudioSource>(s => s.clip = Clip(1f));
        source.Play();
        Assert.False(source.isPlaying);

        device.Fail = false;
        source.volume = 3f;
        source.Play();
        Assert.True(source.isPlaying);
        // The first 1 is the default volume of the failed attempt; the second is 3 clamped to 1
        // before it reached the device.
        Assert.Equal(new[] { 1f, 1f }, device.Volumes);

        // a source keeps asking the backend that played its sound, even after the driver swaps backends
        AudioBackend.Current = null!;
        Assert.True(source.isPlaying);
        _mgr.SetActive(false);
        Assert.False(source.isPlaying);
        // One stop, caused by the deactivation, and it reached the device although
        // AudioBackend.Current was null by then.
        Assert.Equal(1, device.Stops);
    }

    [Fact]
    public void Without_a_clip_or_while_inactive_nothing_plays()
    {
        var source = _mgr.AddComponent<AudioSource>();
        source.Play();
        Assert.False(source.isPlaying);
        source.clip = Clip(1f);
        _mgr.SetActive(false);
        source.Play();
        Assert.False(source.isPlaying);
    }

    private sealed class FakeBackend : IAudioBackend
    {
        private readonly HashSet<long> _playing = new();
        public bool Fail;
        public readonly List<float> Volumes = new();
        public int Stops;

        public AudioHandle Play(AudioClip clip, float volume, bool loop)
        {
            // Recorded before the failure check, so a refused attempt is counted too. The count
            // also serves as the handle id, which keeps ids unique because the list only grows.
            Volumes.Add(volume);
            if (Fail) throw new InvalidOperationException("no audio hardware");
            _playing.Add(Volumes.Count);
            return new AudioHandle(Volumes.Count);
        }

        public void Stop(AudioHandle handle)
        {
            Stops++;
            _playing.Remove(handle.id);
        }

        public bool IsPlaying(AudioHandle handle) => _playing.Contains(handle.id);
    }
}
