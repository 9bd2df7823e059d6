/// <summary>Unsubscribe actions kept until their owner goes; each runs at most once.</summary>
public sealed class Unsubscribers
{
    readonly List<Action> _pending = new();

    /// <summary>Keeps an unsubscribe; the returned action runs it now (once) and forgets it.</summary>
    public Action Keep(Action unsubscribe)
    {
        bool done = false;
        Action once = null!;
        once = () =>
        {
            if (done) return;
            done = true;
            _pending.Remove(once);
            unsubscribe();
        };
        _pending.Add(once);
        return once;
    }

    /// <summary>Runs every kept unsubscribe that has not run yet.</summary>
    public void RunAll()
    {
        foreach (var off in _pending.ToArray()) off();
        _pending.Clear();
    }
}
