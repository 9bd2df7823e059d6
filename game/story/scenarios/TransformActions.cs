/*
 * Coroutines that slide a transform to a world point or turn its local rotation, one step per
 * frame. Each fixes its duration from the starting pose, interpolates by elapsed time, and ends by
 * writing the exact target.
 */
using System.Collections;
using Engine;

/// <summary>Straight moves and turns of any transform.</summary>
public static class TransformActions
{
    public const float CharacterTurnSpeed = 300f;

    public static IEnumerator MoveObject(ScenariosManager? runner, Transform transform, Vector3 point, float speed)
    {
        if (transform == null) yield break;
        var start = transform.position;
        // A distance of 6 at speed 3 takes 2 s; a speed of zero or less gives 0, so the loop is
        // skipped and the object jumps to the point.
        float duration = speed > 0f ? Vector3.Distance(start, point) / speed : 0f;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            transform.position = Vector3.Lerp(start, point, Math.Clamp(elapsed / duration, 0f, 1f));
            yield return null;
            // The object may be destroyed during the yielded frame, so it is checked again before
            // the next write.
            if (transform == null) yield break;
            elapsed += Time.deltaTime;
        }
        transform.position = point;
    }

    public static IEnumerator RotateObject(ScenariosManager? runner, Transform transform, Vector3 direction, float speed) =>
        RotateObject(runner, transform, PlayerCharacterActions.LookAlong(direction), speed);

    /// <summary>Turns the local rotation the shorter way at the speed (degrees per second), staying a unit rotation.</summary>
    public static IEnumerator RotateObject(ScenariosManager? runner, Transform transform, Quaternion rotation, float speed)
    {
        if (transform == null) yield break;
        var target = Quaternion.Normalize(rotation);
        var start = transform.localRotation;
        // A quaternion and its negation are the same rotation; flipping the target on a negative
        // dot keeps the lerp on the shorter arc.
        if (Quaternion.Dot(start, target) < 0f) target = Quaternion.Negate(target);
        float duration = speed > 0f ? QuaternionUtil.Angle(start, target) / speed : 0f;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            transform.localRotation = Quaternion.Normalize(Quaternion.Lerp(start, target, Math.Clamp(elapsed / duration, 0f, 1f)));
            yield return null;
            if (transform == null) yield break;
            elapsed += Time.deltaTime;
        }
        transform.localRotation = target;
    }
}
