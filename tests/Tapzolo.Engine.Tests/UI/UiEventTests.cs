/*
 * Pins down how UiEvent treats its listener list when it changes during a run, holds duplicates or
 * is cleared, using delegates that write to a log or a sum.
 */
using Tapzolo.Engine.UI;

namespace Tapzolo.Engine.Tests.UI;

public sealed class UiEventTests
{
    [Fact]
    public void Listeners_may_change_the_list_while_it_runs()
    {
        var e = new UiEvent();
        var calls = new List<string>();
        // Declared before it is assigned so that the lambda can name itself and remove the very
        // delegate that was registered.
        Action? once = null;
        once = () => { calls.Add("once"); e.RemoveListener(once!); };
        Action removedByOther = () => calls.Add("removed");
        e.AddListener(once);
        e.AddListener(() => { calls.Add("remover"); e.RemoveListener(removedByOther); e.AddListener(() => calls.Add("added")); });
        e.AddListener(removedByOther);

        e.Invoke(); // the run goes through the listeners present when it began
        // The second run lacks both removed listeners and has the one added in the first; the one
        // added now would wait for a third run.
        e.Invoke();

        Assert.Equal(["once", "remover", "removed", "remover", "added"], calls);
    }

    [Fact]
    public void Removing_takes_one_registration_and_clearing_takes_all()
    {
        var e = new UiEvent<int>();
        var sum = 0;
        Action<int> add = v => sum += v;
        e.AddListener(add);
        e.AddListener(add);
        e.RemoveListener(add);
        e.RemoveListener(_ => { }); // never added: nothing happens
        e.Invoke(5);
        Assert.Equal(5, sum);

        e.RemoveAllListeners();
        e.Invoke(5);
        Assert.Equal((5, 0), (sum, e.ListenerCount));
    }
}
