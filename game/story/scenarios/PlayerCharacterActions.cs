/*
 * Gives scenarios the hero's steps: walking, placing, turning, animating. The methods that take a
 * runner find the hero through HeroOrLog, so a missing hero is logged and the step does nothing
 * instead of breaking the scenario. Walks are handed to CharacterWalks, with a single point going
 * to Navigation and way points to Direction. Methods that return an enumerator play only when it
 * is run, while the Set methods act at once.
 */
using System.Collections;
using Engine;

/// <summary>Scenario steps of the hero.</summary>
public static class PlayerCharacterActions
{
    const string Subject = "the hero's walk";

    /// <summary>
    /// The runner's registry decides when it is alive, even if it holds no hero; otherwise the
    /// current home registry is asked. A hero that is not null but tests false comes back as null,
    /// so callers need only a null check.
    /// </summary>
    static PlayerCharacter? Hero(ScenariosManager runner)
    {
        var hero = runner != null && runner._levelObjects is { } registry && registry ? registry.PlayerCharacter : HomeLevelObjects.Current?.PlayerCharacter;
        return hero != null && hero ? hero : null;
    }

    static PlayerCharacter? HeroOrLog(ScenariosManager runner)
    {
        var hero = Hero(runner);
        if (hero == null) ScenarioStepWatch.Absent(runner, "the hero");
        return hero;
    }

    /// <summary>
    /// As an iterator it looks the hero up on the first advance, not at the call.
    /// </summary>
    public static IEnumerator MovePlayerCharacter(ScenariosManager runner, Vector3 point, float speed, bool cameraFollow)
    {
        var hero = HeroOrLog(runner);
        if (hero == null) yield break;
        yield return CharacterWalks.CameraFollow(runner, hero.transform, cameraFollow, CharacterWalks.Navigation(runner, hero, point, speed, Subject));
    }

    /// <summary>
    /// No iterator: the target is checked and its position read at the call, so moving the target
    /// afterwards does not change the walk.
    /// </summary>
    public static IEnumerator MovePlayerCharacter(ScenariosManager runner, Transform target, float speed, bool cameraFollow)
    {
        if (target == null)
        {
            Log.Error($"{ScenarioStepWatch.Describe(runner, Subject)} has no target; the step is skipped");
            return Empty();
        }
        return MovePlayerCharacter(runner, target.position, speed, cameraFollow);
    }

    /// <summary>Direction walk along the way points; with camera follow the camera is on the hero for the walk.</summary>
    public static IEnumerator MovePlayerCharacter(ScenariosManager runner, IWayPoints wayPoints, float speed, bool cameraFollow)
    {
        var hero = HeroOrLog(runner);
        if (hero == null) yield break;
        yield return CharacterWalks.CameraFollow(runner, hero.transform, cameraFollow, CharacterWalks.Direction(runner, hero, wayPoints?.Points ?? Array.Empty<Vector3>(), speed, Subject));
    }

    /// <summary>
    /// The caller supplies the hero, so no lookup or missing-hero log happens here, and no runner
    /// is passed on.
    /// </summary>
    public static IEnumerator Move(PlayerCharacter hero, Vector3 point, float speed) =>
        CharacterWalks.Direction(null, hero, new[] { point }, speed, Subject);

    public static IEnumerator Move(PlayerCharacter hero, IWayPoints wayPoints, float speed) =>
        CharacterWalks.Direction(null, hero, wayPoints?.Points ?? Array.Empty<Vector3>(), speed, Subject);

    public static void SetPlayerCharacterPosition(ScenariosManager runner, Transform point)
    {
        if (point != null) SetPlayerCharacterPosition(runner, point.position);
        else Log.Error($"Scenario '{ScenarioStepWatch.ScenarioName(runner)}': the hero's place is unset; the step is skipped");
    }

    public static void SetPlayerCharacterPosition(ScenariosManager runner, Vector3 point)
    {
        var hero = HeroOrLog(runner);
        if (hero == null) return;
        hero.transform.position = point;
        // The body gets the same point as the transform, so the two do not disagree about where he
        // stands.
        if (hero.CharacterRigidbody is { } body)
        {
            body.position = point;
            CharacterWalks.StopDrift(body);
        }
        hero.StopMoveAnimation();
    }

    public static IEnumerator RotatePlayerCharacter(ScenariosManager runner, Quaternion rotation)
    {
        var hero = HeroOrLog(runner);
        return hero == null ? Empty() : TransformActions.RotateObject(runner, hero.transform, rotation, TransformActions.CharacterTurnSpeed);
    }

    public static IEnumerator RotatePlayerCharacter(ScenariosManager runner, Vector3 direction) => RotatePlayerCharacter(runner, LookAlong(direction));

    /// <summary>
    /// The rotation is set relative to the hero's parent, whereas the position above is a world
    /// one.
    /// </summary>
    public static void SetPlayerCharacterRotation(ScenariosManager runner, Quaternion rotation)
    {
        var hero = HeroOrLog(runner);
        if (hero != null) hero.transform.localRotation = rotation;
    }

    public static void SetPlayerCharacterRotation(ScenariosManager runner, Vector3 direction) =>
        SetPlayerCharacterRotation(runner, LookAlong(direction));

    public static void SetPlayerCharacterPhysicsActive(ScenariosManager runner, bool active)
    {
        if (HeroOrLog(runner)?.CharacterRigidbody is { } body) body.detectCollisions = active;
    }

    public static void SetPlayerCharacterAnimation(ScenariosManager runner, BaseCharacter.FullBodyAnimationType type) =>
        HeroOrLog(runner)?.SetFullBodyAnimation(type);

    /// <summary>
    /// A squared length under 1e-8 means shorter than 0.0001; normalising a zero vector has no
    /// usable result, so such input gives no turn. For example, (3, 0, 4) is looked along as (0.6,
    /// 0, 0.8).
    /// </summary>
    internal static Quaternion LookAlong(Vector3 direction) =>
        direction.LengthSquared() < 1e-8f ? Quaternion.Identity : QuaternionUtil.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);

    /// <summary>
    /// Ends on its first advance, so callers can yield it or put it in a list without a null check.
    /// </summary>
    internal static IEnumerator Empty() { yield break; }
}
