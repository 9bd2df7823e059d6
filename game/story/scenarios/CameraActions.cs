/*
 * Moves the gameplay camera either by giving it a Target and waiting, or by setting its position
 * outright. Both MoveCamera and SetCameraPosition find the camera through the runner and report it
 * when absent, so a scenario goes on without one. The private Move holds the waiting loop; it
 * leaves Target on the transform when it ends, while SetCameraPosition does not touch Target.
 */
using System.Collections;
using Engine;

/// <summary>Scenario steps of the gameplay camera.</summary>
public static class CameraActions
{
    const float Reached = 0.01f;

    /// <summary>
    /// A live registry decides alone, even when its GameplayCamera is null; the global instance
    /// serves only when there is no runner or no live registry.
    /// </summary>
    static GameplayCamera? Camera(ScenariosManager? runner) =>
        runner != null && runner._levelObjects is { } registry && registry ? registry.GameplayCamera : GameplayCamera.Instance;

    /// <summary>
    /// Not an iterator itself: the camera is looked up when this is called, not when the routine is
    /// first advanced.
    /// </summary>
    public static IEnumerator MoveCamera(ScenariosManager runner, Transform transform, float speed)
    {
        var camera = Camera(runner);
        if (camera == null || !camera)
        {
            ScenarioStepWatch.Absent(runner, "the camera");
            return Empty();
        }
        return Move(camera, transform, speed, runner);
    }

    /// <summary>Points the camera at the transform and ends once it frames it; a camera that stalls 2 s is put there.</summary>
    public static IEnumerator Move(GameplayCamera camera, Transform transform, float speed) => Move(camera, transform, speed, null);

    static IEnumerator Move(GameplayCamera camera, Transform transform, float speed, ScenariosManager? runner)
    {
        if (camera == null || transform == null) yield break;
        camera.Target = transform;
        var watch = new ScenarioStepWatch(ScenarioStepWatch.Describe(runner, "the camera move"));
        while (true)
        {
            // Checked again each frame, since either object can be destroyed while the routine
            // waits.
            if (camera == null || transform == null) yield break;
            float distance = camera.DistanceToTarget;
            if (distance <= Reached) yield break;
            if (watch.Stalled(distance, transform.position))
            {
                camera.transform.position = camera.GetCameraPositionForPoint(transform.position);
                yield break;
            }
            yield return null;
        }
    }

    public static void SetCameraPosition(ScenariosManager runner, Transform point)
    {
        if (point != null) SetCameraPosition(runner, point.position);
    }

    public static void SetCameraPosition(ScenariosManager runner, Vector3 point)
    {
        var camera = Camera(runner);
        if (camera == null || !camera)
        {
            ScenarioStepWatch.Absent(runner, "the camera");
            return;
        }
        camera.transform.position = camera.GetCameraPositionForPoint(point);
    }

    static IEnumerator Empty() { yield break; }
}
