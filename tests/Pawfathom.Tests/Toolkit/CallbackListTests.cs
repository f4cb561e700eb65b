/*
 * Checks how a callback list behaves when it changes during a call and when one listener is added
 * more than once. Each test invokes the list repeatedly, altering it in between, and judges it by
 * what the listeners recorded.
 */
using Pawfathom.Game.Toolkit;

namespace Pawfathom.Tests.Toolkit;

/// <summary>The butterflies' event lists keep the rules of an event while listeners come and go mid-call.</summary>
public sealed class CallbackListTests
{
    [Fact]
    public void Changes_made_while_the_list_runs_count_from_the_next_call()
    {
        var list = new CallbackList();
        var calls = new List<string>();
        Callback late = () => calls.Add("late");
        Callback second = () => calls.Add("second");
        Callback first = () =>
        {
            calls.Add("first");
            list.Add(late);
            list.Remove(second);
        };
        list.Add(first);
        list.Add(second);

        // The first listener adds one and removes another mid-call, yet this pass still runs the
        // removed one and leaves out the new one.
        list.Invoke();
        Assert.Equal(new[] { "first", "second" }, calls);

        calls.Clear();
        // Left in, this listener would run again and add the late one a second time.
        list.Remove(first);
        list.Invoke();
        Assert.Equal(new[] { "late" }, calls);
    }

    [Fact]
    public void A_listener_signed_up_twice_runs_twice_and_one_removal_takes_off_one_sign_up()
    {
        var list = new CallbackList();
        int runs = 0;
        Callback count = () => runs++;
        list.Add(count);
        list.Add(count);

        list.Invoke();
        list.Remove(count);
        list.Invoke();
        list.Remove(count);
        list.Remove(count); // nothing left to take off
        list.Invoke();

        // Two sign-ups give 2 runs, one removal leaves 1 more, and the emptied list adds none: 3.
        Assert.Equal(3, runs);
        Assert.Equal(0, list.Count);
    }
}
