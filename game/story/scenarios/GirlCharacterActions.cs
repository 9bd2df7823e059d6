/*
 * Builds the girl's scenario steps on the walks in CharacterWalks and the turns in
 * TransformActions. MoveGirlCharacter to a point uses the navigation mesh, while way points are
 * steered by direction in their order; both can have the camera follow. Walks, timed turns and the
 * physics switch report an absent girl and do nothing more, whereas setting her position or
 * rotation skips her silently.
 */
using System.Collections;
using Engine;

/// <summary>Scenario steps of the girl.</summary>
public static class GirlCharacterActions
{
    const string Subject = "the girl's walk";

    /// <summary>
    /// Uses the runner's live registry, or the current home without one, and turns a destroyed girl
    /// into a real null so that callers need only a null check.
    /// </summary>
    static BaseCharacter? Girl(ScenariosManager runner)
    {
        var girl = runner != null && runner._levelObjects is { } registry && registry ? registry.GirlCharacter : HomeLevelObjects.Current?.GirlCharacter;
        return girl != null && girl ? girl : null;
    }

    static BaseCharacter? GirlOrLog(ScenariosManager runner)
    {
        var girl = Girl(runner);
        if (girl == null) ScenarioStepWatch.Absent(runner, "the girl");
        return girl;
    }

    /// <summary>
    /// An iterator, so the girl is looked up when the routine is first advanced, not when it is
    /// made.
    /// </summary>
    public static IEnumerator MoveGirlCharacter(ScenariosManager runner, Vector3 point, float speed, bool cameraFollow)
    {
        var girl = GirlOrLog(runner);
        if (girl == null) yield break;
        // Here 0 or less means her own speed; it is filled in before the navigation receives it.
        if (speed <= 0f) speed = girl.DefaultVelocity;
        yield return CharacterWalks.CameraFollow(runner, girl.transform, cameraFollow, CharacterWalks.Navigation(runner, girl, point, speed, Subject));
    }

    /// <summary>
    /// Runs its check at the call: a missing target is logged right away, and the target's position
    /// is read then, so later moves of the target do not change the walk.
    /// </summary>
    public static IEnumerator MoveGirlCharacter(ScenariosManager runner, Transform target, float speed, bool cameraFollow)
    {
        if (target == null)
        {
            Log.Error($"{ScenarioStepWatch.Describe(runner, Subject)} has no target; the step is skipped");
            return PlayerCharacterActions.Empty();
        }
        return MoveGirlCharacter(runner, target.position, speed, cameraFollow);
    }

    public static IEnumerator MoveGirlCharacter(ScenariosManager runner, IWayPoints wayPoints, float speed, bool cameraFollow)
    {
        var girl = GirlOrLog(runner);
        if (girl == null) yield break;
        if (speed <= 0f) speed = girl.DefaultVelocity;
        yield return CharacterWalks.CameraFollow(runner, girl.transform, cameraFollow,
            CharacterWalks.Direction(runner, girl, wayPoints?.Points ?? Array.Empty<Vector3>(), speed, Subject));
    }

    /// <summary>
    /// Works on a given character without a runner, so there is no camera follow, and a speed of 0
    /// or less keeps her DefaultVelocity. This steers straight at the point, unlike
    /// MoveGirlCharacter, which uses the mesh.
    /// </summary>
    public static IEnumerator Move(BaseCharacter girl, Vector3 point, float speed) =>
        CharacterWalks.Direction(null, girl, new[] { point }, speed, Subject);

    public static IEnumerator Move(BaseCharacter girl, IWayPoints wayPoints, float speed) =>
        CharacterWalks.Direction(null, girl, wayPoints?.Points ?? Array.Empty<Vector3>(), speed, Subject);

    public static void SetGirlCharacterPosition(ScenariosManager runner, Transform point)
    {
        if (point != null) SetGirlCharacterPosition(runner, point.position);
    }

    /// <summary>
    /// Sets transform and body together as CharacterWalks.Place does, but ends her move animation
    /// instead of clearing the steering direction.
    /// </summary>
    public static void SetGirlCharacterPosition(ScenariosManager runner, Vector3 point)
    {
        var girl = Girl(runner);
        if (girl == null) return;
        girl.transform.position = point;
        if (girl.CharacterRigidbody is { } body)
        {
            body.position = point;
            body.MovePosition(point);
            // Without this, speed left from an earlier push would carry her off the new spot.
            CharacterWalks.StopDrift(body);
        }
        girl.StopMoveAnimation();
    }

    /// <summary>
    /// Turns her over time at the shared character turn speed; SetGirlCharacterRotation sets the
    /// facing in one step.
    /// </summary>
    public static IEnumerator RotateGirlCharacter(ScenariosManager runner, Quaternion rotation)
    {
        var girl = GirlOrLog(runner);
        return girl == null ? PlayerCharacterActions.Empty() : TransformActions.RotateObject(runner, girl.transform, rotation, TransformActions.CharacterTurnSpeed);
    }

    public static IEnumerator RotateGirlCharacter(ScenariosManager runner, Vector3 direction) =>
        RotateGirlCharacter(runner, PlayerCharacterActions.LookAlong(direction));

    public static void SetGirlCharacterRotation(ScenariosManager runner, Quaternion rotation)
    {
        var girl = Girl(runner);
        if (girl != null) girl.transform.localRotation = rotation;
    }

    public static void SetGirlCharacterRotation(ScenariosManager runner, Vector3 direction) =>
        SetGirlCharacterRotation(runner, PlayerCharacterActions.LookAlong(direction));

    /// <summary>
    /// The two flags change together: inactive makes the body kinematic and without collisions,
    /// active undoes both. While it is inactive, StopDrift leaves her velocities untouched.
    /// </summary>
    public static void SetGirlCharacterPhysicsActive(ScenariosManager runner, bool active)
    {
        if (GirlOrLog(runner)?.CharacterRigidbody is not { } body) return;
        body.isKinematic = !active;
        body.detectCollisions = active;
    }
}
