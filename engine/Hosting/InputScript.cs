using Newtonsoft.Json.Linq;

namespace Engine.Hosting;

/// <summary>
/// Timed pointer and key events played into the input each frame. Coordinates are window pixels
/// from the top left ("x", "y") or fractions of the window ("u", "v"); times are real seconds from start
/// ("time") or frame numbers ("frame").
/// </summary>
public sealed class InputScript
{
    public enum Action { Down, Move, Up, Key, KeyDown, KeyUp, Pause, Resume }

    public sealed record Event(double Time, int Frame, Action Kind, float X, float Y, bool Fraction, KeyCode Key);

    readonly List<Event> _events = new();
    readonly List<bool> _applied = new();
    int _appliedCount;

    public IReadOnlyList<Event> Events => _events;
    public bool Finished => _appliedCount >= _events.Count;

    /// <summary>Adds an event; events of equal time keep the order they were added in.</summary>
    public InputScript Add(Event e)
    {
        int i = _events.Count;
        while (i > 0 && _applied[i - 1] == false && Later(_events[i - 1], e)) i--;
        _events.Insert(i, e);
        _applied.Insert(i, false);
        return this;
    }

    static bool Later(Event a, Event b) => a.Frame > 0 && b.Frame > 0 ? a.Frame > b.Frame : a.Frame == 0 && b.Frame == 0 && a.Time > b.Time;

    public InputScript Down(double time, float x, float y) => Add(new Event(time, 0, Action.Down, x, y, false, KeyCode.None));
    public InputScript Move(double time, float x, float y) => Add(new Event(time, 0, Action.Move, x, y, false, KeyCode.None));
    public InputScript Up(double time) => Add(new Event(time, 0, Action.Up, float.NaN, float.NaN, false, KeyCode.None));
    public InputScript Key(double time, KeyCode key) => Add(new Event(time, 0, Action.Key, 0, 0, false, key));

    /// <summary>Press, then move in steps of <paramref name="step"/> seconds to the end point; released when asked.</summary>
    public InputScript Drag(double time, Vector2 from, Vector2 to, double duration, bool release = true, double step = 1.0 / 60.0)
    {
        Down(time, from.X, from.Y);
        var n = Math.Max(1, (int)Math.Ceiling(duration / step));
        for (int i = 1; i <= n; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)n);
            Move(time + i * duration / n, p.X, p.Y);
        }
        if (release) Up(time + duration + step);
        return this;
    }

    public InputScript Tap(double time, float x, float y, double hold = 0.05) { Down(time, x, y); return Up(time + hold); }

    /// <summary>Reads a script file; problems are logged and the bad events skipped.</summary>
    public static InputScript? Load(string path)
    {
        JToken root;
        try { root = JToken.Parse(File.ReadAllText(path)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Newtonsoft.Json.JsonException)
        {
            Log.Error($"Input script '{path}' could not be read: {e.Message}");
            return null;
        }
        var arr = root as JArray ?? root["events"] as JArray;
        if (arr is null) { Log.Error($"Input script '{path}': expected an array of events or {{\"events\": [...]}}"); return null; }
        var script = new InputScript();
        int index = 0;
        foreach (var t in arr)
        {
            index++;
            if (t is not JObject o) { Log.Error($"Input script '{path}': event {index} is not an object"); continue; }
            var actionName = o["action"]?.Value<string>() ?? o["type"]?.Value<string>() ?? "";
            double time = o["time"]?.Value<double>() ?? 0;
            int frame = o["frame"]?.Value<int>() ?? 0;
            bool frac = o["u"] is not null || o["v"] is not null;
            float x = (o["x"] ?? o["u"])?.Value<float>() ?? float.NaN;
            float y = (o["y"] ?? o["v"])?.Value<float>() ?? float.NaN;
            var key = KeyCode.None;
            if (o["key"]?.Value<string>() is { } kn && !Enum.TryParse(kn, true, out key))
            {
                Log.Error($"Input script '{path}': event {index}: unknown key '{kn}'");
                continue;
            }
            switch (actionName.ToLowerInvariant())
            {
                case "down": script.Add(new Event(time, frame, Action.Down, x, y, frac, key)); break;
                case "move": script.Add(new Event(time, frame, Action.Move, x, y, frac, key)); break;
                case "up": script.Add(new Event(time, frame, Action.Up, x, y, frac, key)); break;
                case "key": script.Add(new Event(time, frame, Action.Key, 0, 0, false, key)); break;
                case "keydown": script.Add(new Event(time, frame, Action.KeyDown, 0, 0, false, key)); break;
                case "keyup": script.Add(new Event(time, frame, Action.KeyUp, 0, 0, false, key)); break;
                case "pause": script.Add(new Event(time, frame, Action.Pause, 0, 0, false, key)); break;
                case "resume": script.Add(new Event(time, frame, Action.Resume, 0, 0, false, key)); break;
                case "tap":
                    script.Add(new Event(time, frame, Action.Down, x, y, frac, key));
                    script.Add(new Event(time + (o["hold"]?.Value<double>() ?? 0.05), frame > 0 ? frame + 3 : 0, Action.Up, x, y, frac, key));
                    break;
                case "drag":
                {
                    float tx = (o["toX"] ?? o["toU"])?.Value<float>() ?? x, ty = (o["toY"] ?? o["toV"])?.Value<float>() ?? y;
                    double dur = o["duration"]?.Value<double>() ?? 0.5;
                    bool release = o["release"]?.Value<bool>() ?? true;
                    int steps = Math.Max(1, (int)Math.Ceiling(dur * 60));
                    script.Add(new Event(time, 0, Action.Down, x, y, frac, key));
                    for (int i = 1; i <= steps; i++)
                    {
                        float k = i / (float)steps;
                        script.Add(new Event(time + dur * k, 0, Action.Move, x + (tx - x) * k, y + (ty - y) * k, frac, key));
                    }
                    if (release) script.Add(new Event(time + dur + 1.0 / 60.0, 0, Action.Up, tx, ty, frac, key));
                    break;
                }
                default:
                    Log.Error($"Input script '{path}': event {index}: unknown action '{actionName}'");
                    break;
            }
        }
        return script;
    }

    Vector2 _last;

    /// <summary>Applies the events due at the start of the next frame.</summary>
    public void ApplyDue(EngineRuntime rt)
    {
        for (int i = 0; i < _events.Count; i++)
        {
            if (_applied[i]) continue;
            var e = _events[i];
            bool due = e.Frame > 0 ? e.Frame <= rt.FrameCount + 1 : e.Time <= rt.RealTime + 1e-6;
            if (!due) continue;
            _applied[i] = true;
            _appliedCount++;
            var pos = _last;
            if (!float.IsNaN(e.X) && !float.IsNaN(e.Y))
            {
                var px = e.Fraction ? e.X * Screen.width : e.X;
                var py = e.Fraction ? e.Y * Screen.height : e.Y;
                pos = new Vector2(px, Screen.height - py);
                _last = pos;
            }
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
            }
        }
    }
}
