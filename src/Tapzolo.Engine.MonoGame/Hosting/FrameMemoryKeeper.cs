namespace Tapzolo.Engine.MonoGame.Hosting;

/// <summary>
/// Keeps the window's resident memory flat while frames draw, with cheap steps every couple of seconds between
/// frames. A young-generation collection: left to itself the collector lets some 15 MB of short-lived frame garbage
/// pile up (half a minute of play) before its first collection, and the runtime offers no setting for that budget
/// short of an environment variable; collected this often the same few megabytes are reused. After pictures
/// reached the device, a full collection instead: their painted pages (megabytes each, in the large object heap)
/// are garbage from then on, and only a full collection hands them back; the C heap then gives back the pages the
/// painter and the upload freed. And the code pages of the libraries that run in bursts are handed back (see <see cref="BurstCodePages"/>).
/// </summary>
internal sealed class FrameMemoryKeeper
{
    private const double IntervalSeconds = 2.0;
    private double _lastAt = double.NegativeInfinity;
    private int _uploadedBefore;

    /// <summary>Called after a frame was presented, with the window's running clock and the textures uploaded so far.</summary>
    public void AfterFrame(double seconds, int uploadedTextures)
    {
        if (seconds - _lastAt < IntervalSeconds) return;
        _lastAt = seconds;
        if (uploadedTextures != _uploadedBefore)
        {
            _uploadedBefore = uploadedTextures;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.Trim();
        }
        else
        {
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        }
        BurstCodePages.Release();
    }
}
