/*
 * Checks on which thread and in which frame a host answer takes effect. The callback objects are
 * called from other threads, directly or through the fake host, and are expected to queue their
 * work in HostMainThreadTask, which runs one item per frame in order of arrival. The risk-control
 * flag is the exception: it is set at once on the host's thread.
 */
using Tapzolo.Engine;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Tests.Sdk.Fakes;

namespace Tapzolo.Game.Tests.Sdk;

public sealed class HostAnswerTests : SdkTestBase
{
    [Fact]
    public void A_burst_of_answers_from_several_host_threads_runs_on_the_main_thread_one_per_frame_in_delivery_order()
    {
        var ran = new List<(int seq, int frame, int thread)>();
        var gate = new object();
        var delivered = 0;
        const int threads = 4, each = 12;
        var start = new Barrier(threads);

        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            for (var i = 0; i < each; i++)
            {
                // Delivery order is the order in which answers reach the proxies; the lock makes it observable.
                lock (gate)
                {
                    var seq = delivered++;
                    // Captures the seq of its own iteration. Adding to the list without a lock
                    // works because these actions run on the main thread after the workers have
                    // ended.
                    void Note() => ran.Add((seq, Time.frameCount, Environment.CurrentManagedThreadId));
                    // Each thread goes through the four callback types three times (12 / 4), so
                    // the order is checked across different types sharing one queue.
                    switch (i % 4)
                    {
                        case 0: new EquipmentControlCallBack(Note, null).allowLogin(); break;
                        case 1: new AdCallBack(AdLoadSuccess: _ => Note()).onAdLoadSuccess("p"); break;
                        case 2: new AntiAddictionCompleteCallBack(null, null, Note).AntiAddictionForcedOffline(); break;
                        default: new VchatWithdrawalCallBack(_ => Note(), null).onSuccess(new HostJsonObject(("data", ""))); break;
                    }
                }
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());

        // All 48 answers have been delivered by now, yet none may run before a frame does.
        Assert.Empty(ran);
        // Counted from the current frame, so the expected range holds whatever number of frames
        // has already run.
        var firstFrame = Time.frameCount + 1;
        Frames.Frames(threads * each);

        Assert.Equal(Enumerable.Range(0, threads * each), ran.Select(r => r.seq));
        Assert.Equal(Enumerable.Range(firstFrame, threads * each), ran.Select(r => r.frame));
        Assert.All(ran, r => Assert.Equal(World.MainThreadId, r.thread));
    }

    [Fact]
    public void Only_the_risk_control_flag_is_set_on_the_host_thread_everything_else_waits_for_the_main_thread()
    {
        var loginHeard = false;
        // One thread gives all three answers, which fixes the queue order: risk control, login,
        // authentication.
        OffThread.Run(() =>
        {
            new OziRiskControlSystemCompleteCallBack(null, null).OziRiskControlSystemSuccess();
            new TouristLoginCallBack(_ => loginHeard = true, null).onSuccess(Host.Risk.LoginAnswer());
            new AuthenticationCompleteCallBack(null, null, null, null).AuthenticationSuccess(1);
        });

        // No frame has run yet, so the flag can only have been set on the host thread.
        Assert.True(Main.isInitOk);
        Assert.False(loginHeard);
        Assert.Equal(("", false), (CachedUser.id, CachedUser.whether_asult));
        Assert.Equal(3, HostMainThreadTask.Instance.PendingCount);

        // Two frames cover the risk-control and login posts; the authentication post is still
        // queued when the checks below run.
        Frames.Frames(2);
        Assert.True(loginHeard);
        Assert.Equal("u-1001", CachedUser.id);
    }

    [Fact]
    public void Every_fake_answer_really_came_from_another_thread()
    {
        Main.OziRLogin(null, new AdParamList().Add(new AdParamBuilder()));
        Drain();

        // Needed because the next check would also pass on an empty list.
        Assert.NotEmpty(OffThread.AnsweringThreads);
        Assert.DoesNotContain(World.MainThreadId, OffThread.AnsweringThreads);
    }
}
