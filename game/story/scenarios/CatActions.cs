/*
 * Builds the cat's scenario steps on one lookup, CatResolver. Walks and timed turns go through
 * CatOrLog, which reports an absent cat and lets the step end empty, so the scenario carries on.
 * The Set methods act at once through Cat and do nothing, without a report, when there is no cat.
 * Overloads taking a transform or a direction reduce it to a point or a rotation first.
 */
using System.Collections;
using Engine;

/// <summary>Scenario steps of the cat.</summary>
public static partial class CatActions
{
    /// <summary>Finds the cat of the home scene; none while the scene has no cat.</summary>
    public static Func<ScenariosManager, Transform?>? CatResolver;

    /// <summary>
    /// Turns a destroyed cat into a real null, so callers can rely on plain null checks and
    /// patterns.
    /// </summary>
    static Transform? Cat(ScenariosManager runner) => CatResolver?.Invoke(runner) is { } cat && cat ? cat : null;

    /// <summary>
    /// The controller may be missing for two reasons, no cat or a cat without a CatController; both
    /// are reported the same way.
    /// </summary>
    static CatController? CatOrLog(ScenariosManager runner)
    {
        var controller = Cat(runner)?.GetComponent<CatController>();
        if (controller == null || !controller) ScenarioStepWatch.Absent(runner, "the cat");
        return controller != null && controller ? controller : null;
    }

    public static IEnumerator MoveCat(ScenariosManager runner, Vector3 point, float speed, bool cameraFollow)
    {
        var cat = CatOrLog(runner);
        if (cat == null) return PlayerCharacterActions.Empty();
        return CharacterWalks.CameraFollow(runner, cat.transform, cameraFollow, Move(cat, point, speed, null));
    }

    /// <summary>
    /// The target's position is read once, at the call, so the cat walks to where the target stood
    /// then, even if it moves later.
    /// </summary>
    public static IEnumerator MoveCat(ScenariosManager runner, Transform target, float speed, bool cameraFollow)
    {
        if (target != null) return MoveCat(runner, target.position, speed, cameraFollow);
        Log.Error($"{ScenarioStepWatch.Describe(runner, "the cat's walk")} has no target; the step is skipped");
        return PlayerCharacterActions.Empty();
    }

    public static IEnumerator MoveCat(ScenariosManager runner, IWayPoints wayPoints, float speed, bool cameraFollow)
    {
        var cat = CatOrLog(runner);
        if (cat == null) return PlayerCharacterActions.Empty();
        // Missing way points become an empty list rather than a null.
        return CharacterWalks.CameraFollow(runner, cat.transform, cameraFollow, Move(cat, wayPoints?.Points ?? Array.Empty<Vector3>(), speed));
    }

    public static void SetCatPosition(ScenariosManager runner, Transform point) => SetCatPosition(runner, point.position);

    public static void SetCatPosition(ScenariosManager runner, Vector3 point)
    {
        if (Cat(runner) is { } cat) cat.position = point;
    }

    public static IEnumerator RotateCat(ScenariosManager runner, Quaternion rotation)
    {
        var cat = CatOrLog(runner);
        return cat == null ? PlayerCharacterActions.Empty() : TransformActions.RotateObject(runner, cat.transform, rotation, TransformActions.CharacterTurnSpeed);
    }

    public static IEnumerator RotateCat(ScenariosManager runner, Vector3 direction) => RotateCat(runner, PlayerCharacterActions.LookAlong(direction));

    public static void SetCatRotation(ScenariosManager runner, Quaternion rotation)
    {
        // Sets the local rotation, so the facing is relative to the cat's parent, while
        // SetCatPosition works in world space.
        if (Cat(runner) is { } cat) cat.localRotation = rotation;
    }

    public static void SetCatRotation(ScenariosManager runner, Vector3 direction) =>
        SetCatRotation(runner, PlayerCharacterActions.LookAlong(direction));
}
