/*
 * Moves the cat's transform frame by frame in a coroutine. Both Move overloads go through Walk,
 * which starts the walk animation, heads for each point in turn and finally returns the cat to
 * idle. The overload with a callback also calls back when Walk ended early.
 */
using System.Collections;
using Engine;

/// <summary>Scripted steps of the cat.</summary>
public static partial class CatActions
{
    /// <summary>Walks the cat straight to a point by its transform, then back to its idle states and calls back.</summary>
    public static IEnumerator Move(CatController cat, Vector3 point, float speed, Action? callback)
    {
        yield return Walk(cat, new[] { point }, speed);
        callback?.Invoke();
    }

    /// <summary>Walks the cat along the way points one after another.</summary>
    public static IEnumerator Move(CatController cat, IReadOnlyList<Vector3> wayPoints, float speed) => Walk(cat, wayPoints, speed);

    static IEnumerator Walk(CatController cat, IReadOnlyList<Vector3> wayPoints, float speed)
    {
        if (cat == null) yield break;
        if (wayPoints == null || wayPoints.Count == 0)
        {
            Log.Error($"The cat's walk '{cat.name}' was given no way points; it ends at once");
            yield break;
        }
        var watch = new ScenarioStepWatch($"The cat's walk '{cat.name}'");
        // A speed of zero or less selects the cat's default velocity.
        float velocity = speed > 0f ? speed : cat.DefaultVelocity;
        float turn = 0f;
        cat.RunMoveAnimation();
        var t = cat.transform;
        for (int i = 0; i < wayPoints.Count; i++)
        {
            turn = 0f;
            watch.Restart();
            while (true)
            {
                // The cat can be destroyed between two frames of the walk.
                if (cat == null) yield break;
                var d = wayPoints[i] - t.position;
                // The limit is a squared distance, so a point counts as reached within about 0.45
                // units.
                if (d.LengthSquared() < 0.2f) break;
                if (watch.Stalled(d.Length(), wayPoints[i]))
                {
                    // A stalled walk jumps to the last point, and moving i past the end stops the
                    // outer loop too.
                    t.position = wayPoints[^1];
                    i = wayPoints.Count;
                    break;
                }
                var flat = new Vector3(d.X, 0f, d.Z);
                t.position += Vector3.Normalize(d) * Time.deltaTime * velocity;
                // A purely vertical step has no heading to normalise, so the rotation stays.
                if (flat.LengthSquared() > 1e-8f)
                {
                    var look = QuaternionUtil.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
                    t.rotation = Quaternion.Lerp(t.rotation, look, Math.Clamp(turn, 0f, 1f));
                }
                // Grows by 5 a second, so the blend reaches its full value 0.2 seconds into each
                // leg.
                turn += Time.deltaTime * 5f;
                yield return null;
            }
        }
        cat.RunIdleAnimation();
    }
}
