/*
 * Pins down how a back press travels through BackButtonStack. It starts at the entry added last
 * and moves down while handlers pass it through; a suppressing or holding handler ends it. Hold
 * also stays on the entry as its status and blocks later presses at that point, while the other
 * answers leave the status at None. The stack belongs to the current engine run, so each test
 * resets the engine before taking Instance. Handlers write their names to a shared list, whose
 * order shows the path of the press.
 */
using Brantor;
using Engine;
using Xunit;

namespace Tests.Game.Foundation;

public class BackButtonStackTests
{
    sealed class Handler : IBackButtonHandler
    {
        public readonly string Name;
        public Action<IBackButtonPressedEventArgs>? OnPress;
        /// <summary>
        /// Inside this class Log means this list; in the tests below it is the engine's logger.
        /// </summary>
        public readonly List<string> Log;
        public Handler(string name, List<string> log, Action<IBackButtonPressedEventArgs>? onPress = null)
        {
            Name = name; Log = log; OnPress = onPress;
        }
        public void OnBackButtonPressed(IBackButtonPressedEventArgs args)
        {
            // Logged before the callback runs, so a handler that throws still appears in the list.
            Log.Add(Name);
            OnPress?.Invoke(args);
        }
    }

    /// <summary>
    /// A handler that sets nothing ends up as Hold, so it is called once in three presses. An
    /// undefined value such as 42 leaves the status at None and the handler is offered every press.
    /// </summary>
    public static TheoryData<BackButtonPressedEventResult?, int, BackButtonPressedEventResult> SingleHandlerCases => new()
    {
        // what the handler sets, calls over three presses, the entry's status afterwards
        { null, 1, BackButtonPressedEventResult.Hold },
        { BackButtonPressedEventResult.Hold, 1, BackButtonPressedEventResult.Hold },
        { BackButtonPressedEventResult.Suppress, 3, BackButtonPressedEventResult.None },
        { BackButtonPressedEventResult.PassThrough, 3, BackButtonPressedEventResult.None },
        { (BackButtonPressedEventResult)42, 3, BackButtonPressedEventResult.None },
    };

    [Theory]
    [MemberData(nameof(SingleHandlerCases))]
    public void One_handler_answers_decide_whether_it_is_offered_again(BackButtonPressedEventResult? answer, int calls, BackButtonPressedEventResult status)
    {
        var rt = EngineRuntime.Reset();
        var log = new List<string>();
        var stack = BackButtonStack.Instance;
        // With a null answer the result is left untouched, which tests the default.
        stack.Add(new Handler("h", log, a => { if (answer is { } r) a.Result = r; }));
        for (int i = 0; i < 3; i++) stack.PropagateBackButtonPressed();
        Assert.Equal(calls, log.Count);
        Assert.Equal(status, stack.Entities[0].Status);
    }

    [Fact]
    public void Empty_stack_press_does_nothing_and_the_stack_is_per_run()
    {
        var rt = EngineRuntime.Reset();
        BackButtonStack.Instance.PropagateBackButtonPressed();
        BackButtonStack.Instance.Add(new Handler("x", new List<string>()));
        Assert.Equal(1, BackButtonStack.Instance.Count);
        rt = EngineRuntime.Reset();
        // Instance is read again here because the reset replaced the stack; a reference kept from
        // before would still hold the old entry.
        Assert.Equal(0, BackButtonStack.Instance.Count);
    }

    [Fact]
    public void Pass_through_carries_on_below_and_a_silent_lower_handler_passes_too()
    {
        var rt = EngineRuntime.Reset();
        var log = new List<string>();
        var stack = BackButtonStack.Instance;
        var bottom = new Handler("bottom", log, a => a.Suppress());
        // This handler sets no answer. On top of the stack that would hold the press, but below a
        // handler that passed it through, the press carries on to the next entry.
        var lower = new Handler("lower", log);
        var top = new Handler("top", log, a => a.PassThrough());
        stack.Add(bottom);
        stack.Add(lower);
        stack.Add(top);
        stack.PropagateBackButtonPressed();
        Assert.Equal(new[] { "top", "lower", "bottom" }, log);
        Assert.All(stack.Entities, e => Assert.Equal(BackButtonPressedEventResult.None, e.Status));

        log.Clear();
        // With the suppressing entry gone the press runs off the bottom, and that must not leave a
        // hold on the last handler either.
        stack.Remove(bottom);
        stack.PropagateBackButtonPressed();
        Assert.Equal(new[] { "top", "lower" }, log);
        Assert.All(stack.Entities, e => Assert.Equal(BackButtonPressedEventResult.None, e.Status));
    }

    [Fact]
    public void A_held_entry_blocks_itself_and_below_but_not_entries_pushed_later()
    {
        var rt = EngineRuntime.Reset();
        var log = new List<string>();
        var stack = BackButtonStack.Instance;
        stack.Add(new Handler("below", log, a => a.Suppress()));
        stack.Add(new Handler("screen", log));
        stack.PropagateBackButtonPressed();
        // The second press meets the held "screen" entry and stops there without calling it, so
        // the log does not grow and "below" is never reached.
        stack.PropagateBackButtonPressed();
        Assert.Equal(new[] { "screen" }, log);
        // An entry above the held one is reached first, so it still gets its press.
        stack.Add(new Handler("dialog", log, a => a.Suppress()));
        stack.PropagateBackButtonPressed();
        Assert.Equal(new[] { "screen", "dialog" }, log);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_its_result_still_counts()
    {
        var rt = EngineRuntime.Reset();
        Log.ClearRecent();
        var log = new List<string>();
        var stack = BackButtonStack.Instance;
        stack.Add(new Handler("below", log));
        stack.Add(new Handler("thrower", log, a => { a.PassThrough(); throw new InvalidOperationException("boom"); }));
        // Throws before answering, so the default Hold applies and the two entries below are not
        // called.
        stack.Add(new Handler("bad", log, _ => throw new InvalidOperationException("bang")));
        stack.PropagateBackButtonPressed();
        Assert.Equal(new[] { "bad" }, log);
        Assert.Equal(BackButtonPressedEventResult.Hold, stack.Entities[2].Status);
        Assert.True(Log.Contains(LogLevel.Exception, "bang"));

        // Removing the held entry frees the ones beneath. "thrower" had passed the press through
        // before it threw, and that answer counts, so "below" is called too.
        stack.Remove(stack.Entities[2].Handler);
        stack.PropagateBackButtonPressed();
        Assert.Equal(new[] { "bad", "thrower", "below" }, log);
        Assert.All(stack.Entities, e => Assert.Equal(BackButtonPressedEventResult.None, e.Status));
    }

    [Fact]
    public void Adds_and_removes_during_a_press_wait_until_it_ends_removes_first()
    {
        var rt = EngineRuntime.Reset();
        var log = new List<string>();
        var stack = BackButtonStack.Instance;
        var other = new Handler("other", log, a => a.Suppress());
        // Declared first because the lambda refers to the variable it is being assigned to.
        Handler self = null!;
        self = new Handler("self", log, a =>
        {
            stack.Remove(self);
            stack.Add(self);
            stack.Add(other);
            // The stack must not change while it is being walked, so the count is still 1 after
            // three requests.
            Assert.Equal(1, stack.Count);
        });
        stack.Add(self);
        stack.PropagateBackButtonPressed();
        Assert.Equal(new[] { "self" }, log);
        Assert.Equal(2, stack.Count);
        Assert.Same(self, stack.Entities[0].Handler);
        // This status shows the order. With the removal first, the old entry goes and a fresh one
        // with None is added. With the adds first, the removal would take the new topmost entry
        // and leave the old one, which is on Hold because it gave no answer.
        Assert.Equal(BackButtonPressedEventResult.None, stack.Entities[0].Status);
        Assert.Same(other, stack.Entities[1].Handler);
    }

    [Fact]
    public void Remove_takes_the_topmost_entry_of_a_handler_and_ignores_unknown_ones()
    {
        var rt = EngineRuntime.Reset();
        var stack = BackButtonStack.Instance;
        var log = new List<string>();
        var a = new Handler("a", log);
        var b = new Handler("b", log);
        stack.Add(a);
        stack.Add(b);
        stack.Add(a);
        stack.Remove(a);
        // From a, b, a the last one goes, leaving a, b. Removing the lowest match would have left
        // b, a.
        Assert.Equal(new[] { a, b }, stack.Entities.Select(e => e.Handler));
        stack.Remove(new Handler("nobody", log));
        Assert.Equal(2, stack.Count);
    }
}
