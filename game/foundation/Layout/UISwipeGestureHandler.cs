using Engine;
using Engine.UI;

/// <summary>Turns a short, fast drag into a swipe in one of eight directions.</summary>
public sealed class UISwipeGestureHandler : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public float TimeThreshold = 0.2f;
    public float DistanceThreshold = 100f;

    Vector2 _startPosition;
    float _timestamp;

    public event Action<Vector2>? Swiped;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || eventData.used) return;
        _startPosition = eventData.position;
        // A pending drag is one with a positive timestamp, also at the very start of the run.
        _timestamp = MathF.Max(Time.realtimeSinceStartup, float.Epsilon);
        eventData.Use();
    }

    public void OnDrag(PointerEventData eventData) { }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.used || _timestamp <= 0f) return;
        if (Time.realtimeSinceStartup - _timestamp >= TimeThreshold) { _timestamp = 0f; return; }
        var move = eventData.position - _startPosition;
        if (move.Length() <= DistanceThreshold) { _timestamp = 0f; return; }
        var direction = ToEightWay(Vector2.Normalize(move));
        _timestamp = 0f;
        eventData.Use();
        Swiped?.Invoke(direction);
    }

    /// <summary>Each component below 0.6 in size becomes 0, every other its sign.</summary>
    public static Vector2 ToEightWay(Vector2 d) =>
        new(MathF.Abs(d.X) < 0.6f ? 0f : MathF.Sign(d.X), MathF.Abs(d.Y) < 0.6f ? 0f : MathF.Sign(d.Y));
}
