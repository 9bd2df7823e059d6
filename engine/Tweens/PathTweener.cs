/*
 * Begin builds the curve from the transform's current position and the waypoints; Render and
 * ApplyAt then turn the eased progress into a point on it and write that to the world or local
 * position.
 */
namespace Engine.Tweens;

/// <summary>Moves a transform along a Catmull-Rom path from where it stands when the tween starts.</summary>
public sealed class PathTweener : Tween
{
    readonly Transform _transform;
    readonly Vector3[] _waypoints;
    readonly float _duration;
    readonly int _resolution;
    /// <summary>
    /// Selects the space of both the start point and the writes, which must match the waypoints.
    /// </summary>
    readonly bool _local;
    CatmullRomPath? _path;

    internal PathTweener(Transform transform, Vector3[] waypoints, float duration, int resolution, bool local)
    {
        _transform = transform;
        _waypoints = waypoints;
        _duration = Seconds(duration);
        _resolution = resolution;
        _local = local;
    }

    public override float Duration => _duration;

    /// <summary>The path, built when the tween starts.</summary>
    public CatmullRomPath? Path => _path;

    private protected override void Begin()
    {
        if (SubjectGone) return;
        _path = new CatmullRomPath(_local ? _transform.localPosition : _transform.position, _waypoints, _resolution);
    }

    /// <summary>
    /// The point depends on the new time alone, so where the step began is irrelevant.
    /// </summary>
    private protected override void Render(float from, float to, int loop) => ApplyAt(loop, to);

    private protected override void ApplyAt(int loop, float pos)
    {
        if (SubjectGone)
        {
            // A tween inside a sequence leaves its removal to the parent.
            if (_parent is null) KillNow();
            return;
        }
        // No path exists if Begin found the subject gone.
        if (_path is null) return;
        // The path clamps progress to 0..1, so an overshooting ease rests at an end instead of
        // passing it.
        var p = _path.Evaluate(EasedProgress(loop, pos, ManagerDefaultEase));
        if (_local) _transform.localPosition = p;
        else _transform.position = p;
    }
}
