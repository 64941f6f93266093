/*
 * Records ad callbacks as short words so that tests can compare a whole sequence of reports.
 * Callbacks add entries through Note from whatever thread they come on, while the test thread
 * polls with WaitFor and reads snapshots.
 */
using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Host.Tests;

/// <summary>Notes every ad report with the thread it came on.</summary>
public sealed class RecordingAdCallBack : IAdCallBackEx
{
    /// <summary>
    /// The list is also the lock for its own reads and writes.
    /// </summary>
    private readonly List<(string report, int thread)> _heard = new();

    /// <summary>
    /// The copy is made under the lock, so a caller can enumerate it while reports still arrive.
    /// </summary>
    public string[] Reports { get { lock (_heard) return _heard.Select(h => h.report).ToArray(); } }
    public int[] Threads { get { lock (_heard) return _heard.Select(h => h.thread).ToArray(); } }

    private void Note(string report)
    {
        lock (_heard) _heard.Add((report, Environment.CurrentManagedThreadId));
    }

    public void onAdClicked(string adId) => Note("clicked");
    public void onAdShow(string adId) => Note("show");
    public void onAdDismiss(string adId) => Note("dismiss");
    public void onAdLoadTimeout(string adId) => Note("timeout");
    public void onAdLoadFail(string adId) => Note("fail");
    public void onAdLoadSuccess(string adId) => Note("loaded");
    public void onRewardVerify(string adId) => Note("reward");
    public void onAdShowFail(string adId) => Note("show-fail");
    public void onAdLoading(string adId) => Note("loading");

    /// <summary>
    /// The count covers all reports since creation: after "loading loaded", waiting for "show
    /// dismiss" takes 4, not 2. The check after the loop catches a report that came during the last
    /// sleep.
    /// </summary>
    public bool WaitFor(int count, double seconds = 5)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline)
        {
            if (Reports.Length >= count) return true;
            Thread.Sleep(5);
        }
        return Reports.Length >= count;
    }
}
