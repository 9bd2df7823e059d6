namespace Engine.Tweens;

/// <summary>
/// A timeline of tweens and callbacks placed at times: appended one after another, joined to run beside the last
/// one, or inserted anywhere. The sequence owns the tweens added to it and steps them itself; build it before it
/// starts (its first update). Its own ease shapes its whole timeline (Linear unless set).
/// </summary>
public sealed class Sequence : Tween
{
    sealed class Item
    {
        public float At;
        public float Length;
        public int Order;
        public Tween? Tween;
        public Action? Callback;
        /// <summary>Callback fired, or tween reached, in the current pass.</summary>
        public bool Done;
    }

    readonly List<Item> _items = new();
    float _duration;
    float _lastInsert;

    internal Sequence() { }

    public override float Duration => _duration;

    /// <summary>Number of tweens and callbacks placed in the sequence.</summary>
    public int Count => _items.Count;

    /// <summary>Adds a tween at the end.</summary>
    public Sequence Append(Tween? tween) => Add(tween, _duration);

    /// <summary>Adds a tween that starts together with the last tween, callback or interval added.</summary>
    public Sequence Join(Tween? tween) => Add(tween, _lastInsert);

    /// <summary>Adds a tween that starts at <paramref name="at"/> seconds.</summary>
    public Sequence Insert(float at, Tween? tween) => Add(tween, MathF.Max(0f, at));

    /// <summary>Adds a wait at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (!CanEdit("AppendInterval")) return this;
        _lastInsert = _duration;
        _duration += Seconds(seconds);
        return this;
    }

    /// <summary>Adds a wait at the start, moving everything placed so far later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (!CanEdit("PrependInterval")) return this;
        float s = Seconds(seconds);
        foreach (var it in _items) it.At += s;
        _duration += s;
        _lastInsert = 0f;
        return this;
    }

    /// <summary>Adds a callback at the end.</summary>
    public Sequence AppendCallback(Action? callback) => AddCallback(_duration, callback);

    /// <summary>Adds a callback at <paramref name="at"/> seconds.</summary>
    public Sequence InsertCallback(float at, Action? callback) => AddCallback(MathF.Max(0f, at), callback);

    bool CanEdit(string what)
    {
        if (!_started && !_killed) return true;
        Log.Warning($"Sequence.{what} ignored: the sequence has already started or was killed");
        return false;
    }

    Sequence Add(Tween? tween, float at)
    {
        if (tween is null || !CanEdit("Append")) return this;
        if (tween == this || tween._parent is not null || tween._started || tween._killed || IsInside(tween))
        {
            Log.Warning("A tween that already runs, belongs to a sequence or was killed cannot be added to a sequence");
            return this;
        }
        if (tween._loops < 0)
        {
            Log.Warning("Endless loops inside a sequence play once");
            tween._loops = 1;
        }
        tween._parent = this;
        tween._delayElapsed = 0f; // its delay now runs on the sequence's clock
        if (tween._manager is not null) tween._manager._dirty = true;
        float length = tween.TotalDuration;
        _items.Add(new Item { At = at, Length = length, Order = _items.Count, Tween = tween });
        _lastInsert = at;
        _duration = MathF.Max(_duration, at + length);
        return this;
    }

    Sequence AddCallback(float at, Action? callback)
    {
        if (callback is null || !CanEdit("AppendCallback")) return this;
        _items.Add(new Item { At = at, Order = _items.Count, Callback = callback });
        _lastInsert = at;
        _duration = MathF.Max(_duration, at);
        return this;
    }

    bool IsInside(Tween t)
    {
        for (var p = _parent; p is not null; p = p._parent)
            if (p == t) return true;
        return false;
    }

    // ---- playing ----

    private protected override void Begin() =>
        _items.Sort((a, b) => a.At != b.At ? a.At.CompareTo(b.At) : a.Order.CompareTo(b.Order));

    /// <summary>Position in the timeline of items for a position in the current loop.</summary>
    float Inner(float pos, int loop)
    {
        float d = _duration;
        if (d <= 0f) return 0f;
        float p = pos / d;
        if (_loopType == LoopType.Yoyo && (loop & 1) == 1) p = 1f - p;
        var ease = _ease == Ease.Unset ? Ease.Linear : _ease;
        if (ease != Ease.Linear) p = EaseFunctions.Evaluate(ease, _curve, p);
        return Math.Clamp(p * d, 0f, d);
    }

    private protected override void Render(float from, float to, int loop)
    {
        float a = Inner(from, loop), b = Inner(to, loop);
        if (b >= a) Forward(a, b);
        else Backward(a, b);
    }

    /// <summary>Plays from <paramref name="a"/> to <paramref name="b"/>, stopping at every start, end and callback
    /// on the way so that everything happens in time order.</summary>
    void Forward(float a, float b)
    {
        float cur = a;
        while (true)
        {
            float next = b;
            for (int i = 0; i < _items.Count; i++)
            {
                var it = _items[i];
                if (it.At >= next) break;
                if (it.At > cur && (it.Callback is null || !it.Done)) next = it.At;
                else if (it.Tween is not null)
                {
                    float end = it.At + it.Length;
                    if (end > cur && end < next) next = end;
                }
            }
            ForwardTo(next);
            if (_killed || next >= b) return;
            cur = next;
        }
    }

    void ForwardTo(float x)
    {
        for (int i = 0; i < _items.Count; i++)
        {
            var it = _items[i];
            if (it.At > x) break;
            if (it.Callback is not null)
            {
                if (it.Done) continue;
                it.Done = true;
                Invoke(it.Callback, "callback");
                if (_killed) return;
                continue;
            }
            var tw = it.Tween!;
            if (tw._killed || tw._completed) continue;
            if (x >= it.At + it.Length)
            {
                it.Done = true;
                tw.Advance(float.PositiveInfinity);
            }
            else
            {
                float lt = x - it.At, cur = tw.LocalTime;
                if (lt <= cur && it.Done) continue;
                it.Done = true;
                tw.Advance(MathF.Max(0f, lt - cur));
            }
            if (_killed) return;
        }
    }

    void Backward(float a, float b)
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            var it = _items[i];
            if (it.Callback is null || it.Done || it.At < b || it.At > a) continue;
            it.Done = true;
            Invoke(it.Callback, "callback");
            if (_killed) return;
        }
        ApplyInner(b, false);
    }

    /// <summary>Puts every tween in the state of timeline position <paramref name="u"/>, with no callbacks.</summary>
    void ApplyInner(float u, bool setFlags)
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            var it = _items[i];
            if (it.At <= u) continue;
            it.Tween?.SeekTo(0f);
            if (setFlags) it.Done = false;
        }
        for (int i = 0; i < _items.Count; i++)
        {
            var it = _items[i];
            if (it.At > u) break;
            it.Tween?.SeekTo(MathF.Min(u - it.At, it.Length));
            if (setFlags) it.Done = it.At < u; // what sits exactly at u still happens when playing on
        }
    }

    private protected override void ApplyAt(int loop, float pos) => ApplyInner(Inner(pos, loop), true);

    private protected override void BeginLoop(int loop)
    {
        if (_loopType == LoopType.Yoyo)
        {
            // The turning point was reached by the pass before; it does not fire again.
            float edge = (loop & 1) == 1 ? _duration : 0f;
            foreach (var it in _items) it.Done = it.Callback is not null && it.At == edge;
            return;
        }
        ApplyInner(0f, false);
        foreach (var it in _items) it.Done = false;
    }

    private protected override void OnRestart()
    {
        foreach (var it in _items) it.Done = false;
    }

    private protected override void OnKilled()
    {
        foreach (var it in _items) it.Tween?.KillSilently();
    }
}
