namespace Engine.Tweens;

/// <summary>A path placed in a scene: <see cref="Play"/> moves the object along its waypoints in <see cref="Duration"/> seconds.</summary>
public sealed class TweenPath : Behaviour
{
    /// <summary>Points in the scene the path runs through, after the object's position when played.</summary>
    public Vector3[] _waypoints = Array.Empty<Vector3>();
    public float _duration = 1f;
    public Ease _ease = Ease.Linear;

    Tween? _tween;

    public float Duration => _duration;

    public IReadOnlyList<Vector3> Waypoints => _waypoints;

    /// <summary>The running path tween, if any.</summary>
    public Tween? Tween => _tween is not null && _tween.IsActive() ? _tween : null;

    /// <summary>Starts the path from the object's current position (resumes it when paused; nothing while it runs).</summary>
    public Tween Play()
    {
        if (_tween is not null && _tween.IsActive())
        {
            _tween.Play();
            return _tween;
        }
        _tween = transform.DOPath(_waypoints ?? Array.Empty<Vector3>(), _duration).SetEase(_ease);
        return _tween;
    }

    public void Pause() => _tween?.Pause();

    protected override void OnDestroy()
    {
        _tween?.Kill();
        _tween = null;
    }
}
