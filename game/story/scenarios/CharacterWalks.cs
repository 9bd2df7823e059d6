/*
 * Runs a character's walk as a routine, either steering it by direction from point to point or
 * following the navigation mesh. Both walks feed a ScenarioStepWatch, and when it reports a stall
 * they end through Place, so a blocked character cannot hold up the scenario. CameraFollow wraps
 * any such routine and changes only the runner's camera target around it. Characters can be
 * destroyed between frames, so both walks check again after each wait and end quietly.
 */
using System.Collections;
using Engine;
using Talmet.Elements;

/// <summary>The walks shared by the hero's and the girl's steps: direction walk, navigation walk, camera-follow frame.</summary>
internal static class CharacterWalks
{
    /// <summary>
    /// Compared with a squared length, so the reach is about 0.45 units: 0.4 away gives 0.16 and
    /// counts as reached, 0.5 gives 0.25 and does not. Height counts too, although steering ignores
    /// it.
    /// </summary>
    public const float ReachedSquared = 0.2f;

    /// <summary>Steers the character at each point in turn by direction; a walk stalled 2 s is put on its last point.</summary>
    public static IEnumerator Direction(ScenariosManager? runner, BaseCharacter character, IReadOnlyList<Vector3> points, float speed, string subject)
    {
        if (character == null || !character) yield break;
        if (points == null || points.Count == 0)
        {
            Log.Error($"{ScenarioStepWatch.Describe(runner, subject)} was given no way points; it ends at once");
            yield break;
        }
        var girl = character as GirlCharacter;
        // DefaultVelocity belongs to the character and outlasts the walk, so it is kept here and
        // put back at the end. A speed of 0 or less leaves it alone throughout.
        float remembered = character.DefaultVelocity;
        if (speed > 0f) character.DefaultVelocity = speed;
        if (girl != null)
        {
            girl.SetFullBodyAnimation(BaseCharacter.FullBodyAnimationType.Normal);
            girl.SetMoveAnimation(true);
        }
        var watch = new ScenarioStepWatch(ScenarioStepWatch.Describe(runner, subject));
        for (int i = 0; i < points.Count; i++)
        {
            // Each point gets its own stall time; otherwise the jump in distance on turning to the
            // next point would be judged against the last one.
            watch.Restart();
            while (true)
            {
                if (character == null || !character) yield break;
                var d = points[i] - character.transform.position;
                if (d.LengthSquared() < ReachedSquared) break;
                if (watch.Stalled(d.Length(), points[i]))
                {
                    Place(character, points[^1]);
                    // The break leaves only the inner loop; this index ends the outer one, so the
                    // remaining points are skipped and the common ending below still stops the
                    // character and restores its speed.
                    i = points.Count;
                    break;
                }
                // The ground plane is X and Z, so world Z becomes the Y of the direction.
                character.SetDirection(new Vector2(d.X, d.Z));
                yield return null;
            }
        }
        if (character == null || !character) yield break;
        character.SetDirection(Vector2.Zero);
        if (girl != null)
        {
            girl.SetMoveAnimation(false);
            girl.SetIdleAnimation();
        }
        if (speed > 0f) character.DefaultVelocity = remembered;
    }

    /// <summary>Walks the character along the navigation mesh; one that has not moved for 2 s is put on the point.</summary>
    public static IEnumerator Navigation(ScenariosManager? runner, BaseCharacter character, Vector3 point, float speed, string subject)
    {
        if (character == null || !character) yield break;
        var registry = runner != null ? runner._levelObjects : null;
        // Falls back to the current home's navigation only without a live registry.
        var navigation = registry != null && registry ? registry.NavigationController : HomeLevelObjects.Current?.NavigationController;
        if (navigation == null || !navigation)
        {
            ScenarioStepWatch.Absent(runner, "the navigation of " + subject);
            Place(character, point);
            yield break;
        }
        // The walk is advanced by hand, one step a frame, so that the stall check can run between
        // its steps.
        var walk = new RoutineExecutor(navigation.MoveCharacterToRoutine(character, point, speed, null));
        var watch = new ScenarioStepWatch(ScenarioStepWatch.Describe(runner, subject));
        var last = character.transform.position;
        while (walk.MoveNext())
        {
            yield return null;
            if (character == null || !character) yield break;
            var now = character.transform.position;
            // Moving more than 0.001 units in a frame counts as progress, so a detour that leads
            // away from the point for a while is not taken for a stall.
            if (Vector3.DistanceSquared(now, last) > 1e-6f) watch.Restart();
            last = now;
            if (watch.Stalled(Vector3.Distance(now, point), point))
            {
                // Stopped before placing, so the navigation does not go on driving a character
                // that is already on its point.
                navigation.StopCharacterMovement(character);
                Place(character, point);
                yield break;
            }
        }
    }

    /// <summary>Points the camera at the walker for the walk when asked, then back (to the hero when the earlier target went).</summary>
    public static IEnumerator CameraFollow(ScenariosManager runner, Transform walker, bool cameraFollow, IEnumerator walk)
    {
        var before = runner.CameraTarget;
        if (cameraFollow) runner.CameraTarget = walker;
        yield return walk;
        if (!cameraFollow) yield break;
        // Tells a destroyed target from one that was never set: the destroyed one is replaced by
        // the hero, while a null one is put back as null.
        if (before is not null && !before) before = HeroTransform(runner);
        runner.CameraTarget = before;
    }

    static Transform? HeroTransform(ScenariosManager runner)
    {
        var registry = runner._levelObjects;
        var hero = registry != null && registry ? registry.PlayerCharacter : HomeLevelObjects.Current?.PlayerCharacter;
        return hero != null && hero ? hero.transform : null;
    }

    /// <summary>
    /// Clears the steering first, then gives transform and rigidbody the same point, so the physics
    /// body does not keep the old place.
    /// </summary>
    public static void Place(BaseCharacter character, Vector3 point)
    {
        character.SetDirection(Vector2.Zero);
        character.transform.position = point;
        if (character.CharacterRigidbody is { } body)
        {
            body.position = point;
            body.MovePosition(point);
            StopDrift(body);
        }
    }

    /// <summary>A body put on its mark stays there: a push it took before does not carry it off.</summary>
    public static void StopDrift(Engine.Physics.Rigidbody body)
    {
        // A kinematic body is not driven by its velocities, so there is no drift to stop.
        if (body.isKinematic) return;
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
    }
}
