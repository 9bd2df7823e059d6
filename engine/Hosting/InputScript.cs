using Newtonsoft.Json.Linq;

namespace Engine.Hosting;

/// <summary>
/// Timed pointer and key events played into the input each frame. Coordinates are window pixels
/// from the top left ("x", "y") or fractions of the window ("u", "v"); times are real seconds from start
/// ("time") or frame numbers ("frame"). A drag is kept as one event and expanded while it plays.
/// </summary>
public sealed partial class InputScript
{
    public enum Action { Down, Move, Up, Key, KeyDown, KeyUp, Pause, Resume, Drag }

    /// <summary>One event; a drag also carries its end point, its duration, its step and whether it releases.</summary>
    public sealed record Event(double Time, int Frame, Action Kind, float X, float Y, bool Fraction, KeyCode Key)
    {
        public float ToX { get; init; }
        public float ToY { get; init; }
        public double Duration { get; init; }
        public double Step { get; init; } = 1.0 / 60.0;
        public bool Release { get; init; } = true;
    }

    /// <summary>A drag being played: where and when it started.</summary>
    sealed class ActiveDrag(Event e, double start)
    {
        public readonly Event Event = e;
        public readonly double Start = start;
        public int StepsDone;
    }

    // Events of one queue are kept in play order; frame and time events wait in separate queues.
    readonly List<(Event e, long seq)> _byTime = new();
    readonly List<(Event e, long seq)> _byFrame = new();
    readonly List<ActiveDrag> _drags = new();
    int _timeCursor, _frameCursor;
    long _seq;
    Vector2 _last;

    public IReadOnlyList<Event> Events => _byTime.Select(p => p.e).Concat(_byFrame.Select(p => p.e)).ToList();
    public int Count => _byTime.Count + _byFrame.Count;
    public bool Finished => _timeCursor >= _byTime.Count && _frameCursor >= _byFrame.Count && _drags.Count == 0;

    /// <summary>Problems met while reading a script file, one line each (the bad events were left out).</summary>
    public IReadOnlyList<string> Problems => _problems;
    readonly List<string> _problems = new();

    /// <summary>Adds an event; events of equal time keep the order they were added in.</summary>
    public InputScript Add(Event e)
    {
        var queue = e.Frame > 0 ? _byFrame : _byTime;
        var cursor = e.Frame > 0 ? _frameCursor : _timeCursor;
        int i = queue.Count;
        while (i > cursor && Key(queue[i - 1].e) > Key(e)) i--;
        queue.Insert(i, (e, _seq++));
        return this;
    }

    static double Key(Event e) => e.Frame > 0 ? e.Frame : e.Time;

    public InputScript Down(double time, float x, float y) => Add(new Event(time, 0, Action.Down, x, y, false, KeyCode.None));
    public InputScript Move(double time, float x, float y) => Add(new Event(time, 0, Action.Move, x, y, false, KeyCode.None));
    public InputScript Up(double time) => Add(new Event(time, 0, Action.Up, float.NaN, float.NaN, false, KeyCode.None));
    public InputScript Key(double time, KeyCode key) => Add(new Event(time, 0, Action.Key, 0, 0, false, key));

    /// <summary>Press, then move in steps of <paramref name="step"/> seconds to the end point; released when asked.</summary>
    public InputScript Drag(double time, Vector2 from, Vector2 to, double duration, bool release = true, double step = 1.0 / 60.0) =>
        Add(new Event(time, 0, Action.Drag, from.X, from.Y, false, KeyCode.None)
        {
            ToX = to.X, ToY = to.Y, Duration = Math.Max(0, duration), Step = step > 0 ? step : 1.0 / 60.0, Release = release,
        });

    public InputScript Tap(double time, float x, float y, double hold = 0.05) { Down(time, x, y); return Up(time + hold); }

    /// <summary>Applies the events due at the start of the next frame.</summary>
    public void ApplyDue(EngineRuntime rt)
    {
        var now = rt.RealTime + 1e-6;
        var nextFrame = rt.FrameCount + 1;
        while (true)
        {
            bool timeDue = _timeCursor < _byTime.Count && _byTime[_timeCursor].e.Time <= now;
            bool frameDue = _frameCursor < _byFrame.Count && _byFrame[_frameCursor].e.Frame <= nextFrame;
            if (!timeDue && !frameDue) break;
            Event e;
            if (timeDue && (!frameDue || _byTime[_timeCursor].seq < _byFrame[_frameCursor].seq)) e = _byTime[_timeCursor++].e;
            else e = _byFrame[_frameCursor++].e;
            Apply(rt, e, now);
        }
        for (int i = 0; i < _drags.Count; i++)
        {
            if (PlayDrag(rt, _drags[i], now)) continue;
            _drags.RemoveAt(i--);
        }
    }

    void Apply(EngineRuntime rt, Event e, double now)
    {
        var pos = Place(e.X, e.Y, e.Fraction);
        switch (e.Kind)
        {
            case Action.Down: rt.Input.SetPointer(pos, true); break;
            case Action.Move: rt.Input.SetPointer(pos, true); break;
            case Action.Up: rt.Input.SetPointer(pos, false); break;
            case Action.Key: rt.Input.PulseKey(e.Key); break;
            case Action.KeyDown: rt.Input.SetKey(e.Key, true); break;
            case Action.KeyUp: rt.Input.SetKey(e.Key, false); break;
            case Action.Pause: rt.SetPaused(true); break;
            case Action.Resume: rt.SetPaused(false); break;
            case Action.Drag:
                rt.Input.SetPointer(pos, true);
                // A time drag runs from its scripted time, a frame drag from the frame it started in.
                _drags.Add(new ActiveDrag(e, e.Frame > 0 ? rt.RealTime : e.Time));
                break;
        }
    }

    /// <summary>Moves a drag to the last step due; false once it has ended (released when asked).</summary>
    bool PlayDrag(EngineRuntime rt, ActiveDrag d, double now)
    {
        var e = d.Event;
        var steps = StepsOf(e);
        if (d.StepsDone < steps)
        {
            var due = e.Duration <= 0 ? steps : (long)Math.Floor((now - d.Start) / e.Duration * steps);
            var done = (int)Math.Clamp(due, 0, steps);
            if (done > d.StepsDone)
            {
                d.StepsDone = done;
                float k = done / (float)steps;
                rt.Input.SetPointer(Place(e.X + (e.ToX - e.X) * k, e.Y + (e.ToY - e.Y) * k, e.Fraction), true);
            }
            return true;
        }
        if (!e.Release) return false;
        if (now < d.Start + e.Duration + e.Step) return true;
        rt.Input.SetPointer(Place(e.ToX, e.ToY, e.Fraction), false);
        return false;
    }

    static int StepsOf(Event e) => (int)Math.Clamp(Math.Ceiling(e.Duration / e.Step), 1, int.MaxValue);

    /// <summary>Window coordinates (y down, pixels or fractions) to screen space; a missing coordinate keeps the last position.</summary>
    Vector2 Place(float x, float y, bool fraction)
    {
        if (float.IsNaN(x) || float.IsNaN(y)) return _last;
        var px = fraction ? x * Screen.width : x;
        var py = fraction ? y * Screen.height : y;
        return _last = new Vector2(px, Screen.height - py);
    }
}
