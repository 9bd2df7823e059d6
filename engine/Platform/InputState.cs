/*
 * Turns raw host input into state that stays fixed for a frame. Submit, SetPointer, SetKey and
 * PulseKey only collect input; BeginFrame compares it with the frame before to find presses,
 * releases and movement, and EndFrame drops the pulsed keys. The pointer doubles as one touch with
 * finger id 0.
 */
namespace Engine;

/// <summary>Per-frame pointer and key state built from what the host (or an input script) reports.</summary>
public sealed class InputState
{
    RawInput _raw;
    bool _prevDown;
    Vector2 _prevPos;
    readonly HashSet<KeyCode> _held = new();
    readonly HashSet<KeyCode> _prevHeld = new();
    /// <summary>
    /// Keys to report as held for one frame. Add them before BeginFrame, since EndFrame empties the
    /// set whether or not a frame has read it.
    /// </summary>
    readonly HashSet<KeyCode> _pulsed = new();
    readonly List<Touch> _touches = new();

    /// <summary>When false, the platform reports no touches (the game's touch switch).</summary>
    public bool Enabled { get; set; } = true;
    public bool MultiTouchEnabled { get; set; }

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressedThisFrame { get; private set; }
    public bool PointerReleasedThisFrame { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>Host side: the raw state to use for the next frame.</summary>
    public void Submit(RawInput raw) => _raw = raw;

    public void SetPointer(Vector2 position, bool down)
    {
        _raw.PointerPresent = true;
        _raw.PointerPosition = position;
        _raw.PointerDown = down;
    }

    public void SetKey(KeyCode key, bool held)
    {
        _raw.KeysHeld ??= new HashSet<KeyCode>();
        if (held) _raw.KeysHeld.Add(key); else _raw.KeysHeld.Remove(key);
    }

    /// <summary>A key pressed and released within one frame.</summary>
    public void PulseKey(KeyCode key) => _pulsed.Add(key);

    internal void BeginFrame(EngineRuntime rt)
    {
        var down = _raw.PointerPresent && _raw.PointerDown;
        // An absent pointer stays at its last position, and since it also counts as up, losing it
        // while held gives a release there.
        PointerPosition = _raw.PointerPresent ? _raw.PointerPosition : _prevPos;
        PointerDelta = PointerPosition - _prevPos;
        PointerPressedThisFrame = down && !_prevDown;
        PointerReleasedThisFrame = !down && _prevDown;
        PointerHeld = down;

        _touches.Clear();
        // The release frame still reports a touch, so that readers see the Ended phase before the
        // list goes empty.
        if (down || PointerReleasedThisFrame)
        {
            var phase = PointerPressedThisFrame ? TouchPhase.Began
                : PointerReleasedThisFrame ? TouchPhase.Ended
                : PointerDelta.LengthSquared() > 0 ? TouchPhase.Moved : TouchPhase.Stationary;
            _touches.Add(new Touch { fingerId = 0, position = PointerPosition, deltaPosition = PressedDelta(), phase = phase });
        }

        _prevHeld.Clear();
        // The old keys must be copied before _held is refilled, or GetKeyDown and GetKeyUp would
        // find no change.
        foreach (var k in _held) _prevHeld.Add(k);
        _held.Clear();
        if (_raw.KeysHeld is not null) foreach (var k in _raw.KeysHeld) _held.Add(k);
        foreach (var k in _pulsed) _held.Add(k);

        // Saved last, because the edges and the delta above compare against the previous frame.
        _prevDown = down;
        _prevPos = PointerPosition;
    }

    /// <summary>
    /// A new press may land far from the last position; that jump is not a drag, so the touch
    /// starts with zero movement.
    /// </summary>
    Vector2 PressedDelta() => PointerPressedThisFrame ? Vector2.Zero : PointerDelta;

    internal void EndFrame()
    {
        // Also taken out of the raw state, so a pulsed key reads as down in one frame and as up in
        // the next unless it is reported again.
        foreach (var k in _pulsed) _raw.KeysHeld?.Remove(k);
        _pulsed.Clear();
    }

    public bool GetKey(KeyCode k) => _held.Contains(k);
    public bool GetKeyDown(KeyCode k) => _held.Contains(k) && !_prevHeld.Contains(k);
    public bool GetKeyUp(KeyCode k) => !_held.Contains(k) && _prevHeld.Contains(k);
}
