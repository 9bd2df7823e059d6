/*
 * Turns transform properties into tweens. Most methods pass Make a getter, a setter and an end
 * value; the path methods use MakePath, which creates a PathTweener instead. Both helpers set the
 * transform as target and subject and register the tween with the manager before returning it.
 * Position and rotation tweens come in a world form, whose writes are converted through the
 * parent, and a local form, which writes the stored values.
 */
namespace Engine.Tweens;

/// <summary>Tween shortcuts on transforms; each tween has the transform as its owner key.</summary>
public static class TransformTweenExtensions
{
    /// <summary>
    /// The optional endAtStart supplies an end value that depends on the transform's state when the
    /// tween starts; DOLookAt uses it.
    /// </summary>
    static Tweener<T> Make<T>(Transform t, Func<T> get, Action<T> set, T end, float duration, ITweenValue<T> values, Func<T>? endAtStart = null)
    {
        var tw = new Tweener<T>(get, set, end, duration, values, endAtStart) { _target = t, _subject = t };
        Tweens.Manager.Add(tw);
        return tw;
    }

    /// <summary>
    /// Writes all three components in each step, so it overrides single-axis tweens running on the
    /// same position.
    /// </summary>
    public static Tweener<Vector3> DOMove(this Transform t, Vector3 end, float duration) =>
        Make(t, () => t.position, v => t.position = v, end, duration, TweenValues.Vector3);

    /// <summary>
    /// Reads the position afresh in each step and replaces X alone: at (1,2,3), a value of 5 writes
    /// (5,2,3). Tweens on the other axes can therefore run beside it.
    /// </summary>
    public static Tweener<float> DOMoveX(this Transform t, float end, float duration) =>
        Make(t, () => t.position.X, v => { var p = t.position; p.X = v; t.position = p; }, end, duration, TweenValues.Float);

    public static Tweener<float> DOMoveY(this Transform t, float end, float duration) =>
        Make(t, () => t.position.Y, v => { var p = t.position; p.Y = v; t.position = p; }, end, duration, TweenValues.Float);

    public static Tweener<float> DOMoveZ(this Transform t, float end, float duration) =>
        Make(t, () => t.position.Z, v => { var p = t.position; p.Z = v; t.position = p; }, end, duration, TweenValues.Float);

    /// <summary>
    /// The values are in the parent's space, so the object keeps following a parent that moves
    /// during the tween.
    /// </summary>
    public static Tweener<Vector3> DOLocalMove(this Transform t, Vector3 end, float duration) =>
        Make(t, () => t.localPosition, v => t.localPosition = v, end, duration, TweenValues.Vector3);

    /// <summary>
    /// Changes one component of the current local position, leaving Y and Z to other tweens or
    /// code.
    /// </summary>
    public static Tweener<float> DOLocalMoveX(this Transform t, float end, float duration) =>
        Make(t, () => t.localPosition.X, v => { var p = t.localPosition; p.X = v; t.localPosition = p; }, end, duration, TweenValues.Float);

    public static Tweener<float> DOLocalMoveY(this Transform t, float end, float duration) =>
        Make(t, () => t.localPosition.Y, v => { var p = t.localPosition; p.Y = v; t.localPosition = p; }, end, duration, TweenValues.Float);

    public static Tweener<float> DOLocalMoveZ(this Transform t, float end, float duration) =>
        Make(t, () => t.localPosition.Z, v => { var p = t.localPosition; p.Z = v; t.localPosition = p; }, end, duration, TweenValues.Float);

    public static Tweener<Vector3> DOScale(this Transform t, Vector3 end, float duration) =>
        Make(t, () => t.localScale, v => t.localScale = v, end, duration, TweenValues.Vector3);

    /// <summary>Scales to <paramref name="end"/> on all axes.</summary>
    public static Tweener<Vector3> DOScale(this Transform t, float end, float duration) =>
        t.DOScale(new Vector3(end), duration);

    /// <summary>Turns the rotation in the scene to the Euler angles <paramref name="endEuler"/> (degrees).</summary>
    public static Tween DORotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? t.DORotateQuaternion(QuaternionUtil.Euler(endEuler), duration)
            : Make(t, () => t.eulerAngles, v => t.rotation = QuaternionUtil.Euler(v), endEuler, duration, TweenValues.Vector3);

    /// <summary>Turns the local rotation to the Euler angles <paramref name="endEuler"/> (degrees).</summary>
    public static Tween DOLocalRotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? t.DOLocalRotateQuaternion(QuaternionUtil.Euler(endEuler), duration)
            : Make(t, () => t.localEulerAngles, v => t.localRotation = QuaternionUtil.Euler(v), endEuler, duration, TweenValues.Vector3);

    /// <summary>
    /// Writes through the world rotation setter, so a parent's turn during the tween is compensated
    /// at each write.
    /// </summary>
    public static Tweener<Quaternion> DORotateQuaternion(this Transform t, Quaternion end, float duration) =>
        Make(t, () => t.rotation, v => t.rotation = v, end, duration, TweenValues.Rotation);

    /// <summary>
    /// Blends the stored local rotation, so turns of the parent still show in the world rotation.
    /// </summary>
    public static Tweener<Quaternion> DOLocalRotateQuaternion(this Transform t, Quaternion end, float duration) =>
        Make(t, () => t.localRotation, v => t.localRotation = v, end, duration, TweenValues.Rotation);

    /// <summary>Turns the shortest way until the forward axis points at <paramref name="worldPoint"/>
    /// (as seen from where the transform stands when the tween starts).</summary>
    public static Tweener<Quaternion> DOLookAt(this Transform t, Vector3 worldPoint, float duration, Vector3? up = null) =>
        Make(t, () => t.rotation, v => t.rotation = v, t.rotation, duration, TweenValues.Rotation, () =>
        {
            // Measured inside the callback, so movement between creating and starting the tween is
            // taken into account.
            var dir = worldPoint - t.position;
            // A point within about 1e-6 units gives no direction; the current rotation then
            // becomes the end and nothing turns.
            return dir.LengthSquared() < 1e-12f ? t.rotation : QuaternionUtil.LookRotation(dir, up);
        });

    /// <summary>Moves along a Catmull-Rom path through <paramref name="waypoints"/> (scene positions),
    /// starting where the transform stands; <paramref name="resolution"/> segments per section measure its length.</summary>
    public static PathTweener DOPath(this Transform t, IReadOnlyList<Vector3> waypoints, float duration, int resolution = 10) =>
        MakePath(t, waypoints, duration, resolution, false);

    /// <summary>As <see cref="DOPath"/> with waypoints in the parent's coordinates.</summary>
    public static PathTweener DOLocalPath(this Transform t, IReadOnlyList<Vector3> waypoints, float duration, int resolution = 10) =>
        MakePath(t, waypoints, duration, resolution, true);

    /// <summary>
    /// The local flag tells the tweener whether waypoints, start point and writes are in the
    /// parent's space or the world's.
    /// </summary>
    static PathTweener MakePath(Transform t, IReadOnlyList<Vector3> waypoints, float duration, int resolution, bool local)
    {
        // Copies the waypoints, so later changes to the caller's list have no effect. A null list
        // becomes an empty one; the path then consists of its start point, and the tween holds the
        // transform there.
        var tw = new PathTweener(t, waypoints?.ToArray() ?? Array.Empty<Vector3>(), duration, resolution, local) { _target = t, _subject = t };
        Tweens.Manager.Add(tw);
        return tw;
    }
}
