namespace Engine.Animation;

/// <summary>The timing of one motion: its length, whether it loops, and its events. Shared by every animator using it.</summary>
public sealed class AnimationClip
{
    readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float length = 1f, bool loop = false)
    {
        this.name = name;
        this.length = length;
        isLooping = loop;
    }

    public string name { get; }
    float _length = 1f;
    /// <summary>Seconds; never below a millisecond.</summary>
    public float length { get => _length; set => _length = MathF.Max(0.001f, float.IsFinite(value) ? value : 1f); }
    public bool isLooping { get; set; }

    public IReadOnlyList<AnimationEvent> events => _events;

    /// <summary>Adds an event; events are kept ordered by time.</summary>
    public void AddEvent(AnimationEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        int i = _events.Count;
        while (i > 0 && _events[i - 1].time > e.time) i--;
        _events.Insert(i, e);
    }

    public void AddEvent(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));
}
