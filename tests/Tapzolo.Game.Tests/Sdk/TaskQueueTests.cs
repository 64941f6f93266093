/*
 * Checks how TaskQueue runs its tasks: Dispatch calls work on the current task until it returns
 * true, then workComplate, and only then moves on. The queue is a singleton, so all singletons are
 * destroyed before and after each test to keep tasks from leaking between them.
 */
using Tapzolo.Engine;
using Tapzolo.Game.Sdk;

namespace Tapzolo.Game.Tests.Sdk;

public sealed class TaskQueueTests : IDisposable
{
    public TaskQueueTests() => SingletonTemplates.DestroyAll();
    public void Dispose() => SingletonTemplates.DestroyAll();

    private sealed class Counting : ITask
    {
        public int Works;
        public int Completes;
        /// <summary>
        /// work returns true from this many calls on; with 2, the first Dispatch leaves the task
        /// running and the second completes it.
        /// </summary>
        public int FinishAfter = 1;
        public bool work() => ++Works >= FinishAfter;
        public void workComplate() => Completes++;
    }

    [Fact]
    public void Same_task_is_queued_once_while_waiting_but_again_while_running()
    {
        var q = TaskQueue.Instance;
        var slow = new Counting { FinishAfter = 2 };
        q.PushTask(slow);
        q.PushTask(slow);
        Assert.Equal(1, q.PendingCount);
        q.Dispatch();                // first work, not finished; it is now running
        q.PushTask(slow);            // so it can be queued again
        q.Dispatch();                // finishes the first run
        Assert.Equal(1, slow.Completes);
        // The same object is queued for its second run, so its counter must restart for that run
        // to take two dispatches again.
        slow.Works = 0;
        q.Dispatch();
        q.Dispatch();
        Assert.Equal(2, slow.Completes);
        q.Dispatch();                // empty queue, nothing running: nothing happens
        Assert.Null(q.currentTask);
    }

    [Fact]
    public void A_task_that_throws_is_dropped_and_the_next_starts_in_the_same_dispatch()
    {
        var q = TaskQueue.Instance;
        var next = new Counting();
        q.PushTask(new DefaultTask(() => throw new InvalidOperationException("x"), null));
        // A null push is ignored and does not use up a dispatch.
        q.PushTask(null);
        q.PushTask(next);
        q.Dispatch();
        Assert.Equal(1, next.Completes);
    }

    [Fact]
    public void A_task_that_never_finishes_stalls_the_queue()
    {
        var q = TaskQueue.Instance;
        var ran = false;
        q.PushTask(new DefaultTask(() => false, null));
        q.PushTask(new MainThreadTask(() => ran = true));
        for (var i = 0; i < 10; i++) q.Dispatch();
        Assert.False(ran);
    }

    [Fact]
    public void Pushes_from_other_threads_all_arrive()
    {
        var q = TaskQueue.Instance;
        var count = 0;
        // Only the pushes are parallel. The increments run inside Dispatch on the test's thread,
        // so count needs no lock.
        Parallel.For(0, 200, _ => q.PushTask(new MainThreadTask(() => count++)));
        for (var i = 0; i < 200; i++) q.Dispatch();
        Assert.Equal(200, count);
    }
}
