namespace Engine;

/// <summary>
/// Lines that come again from the same place less than <see cref="Gap"/> seconds after the last time: the first
/// of such a run is written, the rest are counted and reported at 10, 100, 1000... repeats, and the count of a
/// finished run when the line comes back later.
/// </summary>
internal sealed class LogRepeats
{
    public const double Gap = 1.0;
    const int PruneAbove = 512;

    sealed class Run
    {
        public double Last;
        public long Repeats;
        public long Reported;
    }

    readonly Dictionary<string, Run> _runs = new(StringComparer.Ordinal);

    /// <summary>
    /// Whether a line with <paramref name="key"/>, seen at <paramref name="now"/>, is written. When it is not,
    /// <paramref name="count"/> is the run's repeat count to report now, or 0 for none; when it is,
    /// <paramref name="count"/> is the count of the run it ends that was not yet reported, or 0.
    /// </summary>
    public bool Admit(string key, double now, out long count)
    {
        count = 0;
        if (_runs.TryGetValue(key, out var run) && now >= run.Last && now - run.Last < Gap)
        {
            run.Last = now;
            run.Repeats++;
            if (IsPowerOfTen(run.Repeats)) { count = run.Repeats; run.Reported = run.Repeats; }
            return false;
        }
        if (run is not null)
        {
            if (run.Repeats > run.Reported) count = run.Repeats;
            run.Last = now;
            run.Repeats = run.Reported = 0;
            return true;
        }
        if (_runs.Count >= PruneAbove) Prune(now);
        _runs[key] = new Run { Last = now };
        return true;
    }

    public void Clear() => _runs.Clear();

    void Prune(double now)
    {
        foreach (var (key, run) in _runs.ToArray())
            if (!(now >= run.Last && now - run.Last < Gap)) _runs.Remove(key);
        if (_runs.Count >= PruneAbove) _runs.Clear();
    }

    static bool IsPowerOfTen(long n)
    {
        if (n < 10) return false;
        while (n % 10 == 0) n /= 10;
        return n == 1;
    }
}
