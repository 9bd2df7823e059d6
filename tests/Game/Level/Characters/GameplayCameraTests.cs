/*
 * Checks how the gameplay camera frames a point, follows its target, zooms and resumes, by ticking
 * a small scene and comparing positions and sizes with worked-out values. Each test starts with
 * EngineRuntime.Reset, then sets the screen size and floor where the zoom-out depends on them, and
 * builds the camera after that. Following adds the target and the arrow, since the camera stands
 * still unless both are set. Time passes only through Run and Tick, so a value read straight after
 * a call shows its immediate effect.
 */
using Engine;
using Engine.Rendering;
using Xunit;
using static Tests.Game.Level.Characters.CharacterFixture;

namespace Tests.Game.Level.Characters;

public class GameplayCameraTests
{
    static GameObject Target(Vector3 position)
    {
        var go = new GameObject("Target");
        go.transform.position = position;
        return go;
    }

    /// <summary>A floor root with one 30 x 20 slab and an inactive far piece that does not count.</summary>
    static void Basement30x20(EngineRuntime rt)
    {
        // Waking is held back until the hierarchy, the mesh sizes and the inactive flag are in
        // place, so nothing wakes on a half-built floor.
        rt.BeginDeferredWake();
        var root = new GameObject("Basement");
        root.AddComponent<Basement>();
        var slab = new GameObject("Slab");
        slab.transform.SetParent(root.transform, false);
        // Half the 0.2 thickness below zero, which puts the top of the slab at height 0.
        slab.transform.position = new Vector3(0, -0.1f, 0);
        var renderer = slab.AddComponent<MeshRenderer>();
        renderer._mesh = "box";
        renderer._size = new Vector3(30, 0.2f, 20);
        var hidden = new GameObject("Hidden");
        hidden.transform.SetParent(root.transform, false);
        // Far enough out that counting this piece would stretch the bounds well past the 30 x 20
        // that the size test expects.
        hidden.transform.position = new Vector3(100, 0, 0);
        hidden.AddComponent<MeshRenderer>()._mesh = "box";
        hidden.SetActive(false);
        rt.EndDeferredWake();
    }

    /// <summary>
    /// The smoothing of 4 closes about 6.7 % of the gap per frame, so the follow settles within the
    /// few seconds a test runs. With the fixture's default of 0.125 over two thirds of the gap
    /// would remain after 3 seconds.
    /// </summary>
    static GameplayCamera Following(EngineRuntime rt, Vector3 targetAt, float size = 10f, bool zoomOutAtEnd = false)
    {
        var camera = Camera(rt, size: size, zoomOutAtEnd: zoomOutAtEnd, smoothSpeed: 4f);
        camera.Target = Target(targetAt).transform;
        camera.Arrow = new GameObject("Arrow").transform;
        return camera;
    }

    [Fact]
    public void The_camera_frames_a_point_from_a_fixed_distance_along_its_view_axis()
    {
        var rt = EngineRuntime.Reset();
        var camera = Camera(rt, height: 10f, pitch: 45f);
        // The view axis drops 10 units at 45 degrees, so its length down to the floor is 10 / sin
        // 45° = 14.142.
        Assert.Equal(14.142f, camera.Distance, 3);
        // Stepping back 14.142 along the view axis from (3, 0, 5) goes up 10 and back 10, which
        // gives (3, 10, -5).
        var framing = camera.GetCameraPositionForPoint(new Vector3(3, 0, 5));
        Assert.Equal(3f, framing.X, 3);
        Assert.Equal(10f, framing.Y, 3);
        Assert.Equal(-5f, framing.Z, 3);
        Assert.Equal(10f, camera.OrthographicSize);
        // The closest zoom is four fifths of the start size: 0.8 × 10 = 8.
        Assert.Equal(8f, camera.MinOrthographicSize, 4);
        Assert.Same(camera, GameplayCamera.Instance);
        Assert.Same(camera.Camera, GameplayCameras.Current);
    }

    public enum Floor { Basement, Coverage, Neither }

    /// <summary>
    /// The size is half the floor diagonal divided by the aspect 1080 / 1920 = 0.5625. The 30 x 20
    /// slab has a diagonal of 36.06, so 18.03 / 0.5625 = 32.05. For the coverage row, 25.14 is
    /// 14.142 / 0.5625, half the diagonal of a 20 x 20 square.
    /// </summary>
    [Theory]
    [InlineData(Floor.Basement, 32.05f)]
    [InlineData(Floor.Coverage, 25.14f)]
    [InlineData(Floor.Neither, 10f)] // without a floor to frame the zoom-out keeps the follow size
    public void The_zoomed_out_size_spans_the_floor_diagonal_across_the_screen_width(Floor floor, float expected)
    {
        var rt = EngineRuntime.Reset();
        Screen.SetSize(1080, 1920);
        if (floor == Floor.Basement) Basement30x20(rt);
        if (floor == Floor.Coverage) Tests.Game.Level.Hazards.PaintFixture.Camera(10f, new Vector3(4, 20, 6));
        {
            var camera = Camera(rt, size: 10f);
            Assert.Equal(expected, camera.MaxOrthographicSize, 2);
            // The coverage centre is the position given to the paint camera with its height
            // dropped to the floor.
            var centre = floor == Floor.Coverage ? new Vector3(4, 0, 6) : Vector3.Zero;
            Assert.Equal(centre, camera.CentralPosition);
            if (floor == Floor.Basement)
            {
                var bounds = Basement.Instance!.CalculateSceneBounds();
                Assert.Equal(30f, bounds.size.X, 3);
                Assert.Equal(20f, bounds.size.Z, 3);
            }
            Assert.Equal(floor != Floor.Neither, camera.HasZoomOutFrame);
            camera.Target = Target(new Vector3(3, 0, 3)).transform;
            // The follow needs some arrow to run at all, and the target itself serves because its
            // position plays no part in the checks below.
            camera.Arrow = camera.Target;
            camera.PauseFollowAndZoomOut();
            Assert.Equal(floor != Floor.Neither, camera.FollowPaused); // nothing to frame: it keeps following
            // 0.6 seconds is enough for the zoom to finish. Without a floor the same wait shows
            // that the size has not moved from 10.
            Run(rt, 0.6f);
            Assert.Equal(expected, camera.Camera!.orthographicSize, 2);
        }
    }

    [Fact]
    public void The_camera_follows_its_target_smoothly_only_when_target_and_arrow_are_set()
    {
        var rt = EngineRuntime.Reset();
        var camera = Camera(rt, smoothSpeed: 4f);
        var start = camera.transform.position;
        var target = Target(new Vector3(5, 0, 0));
        camera.Target = target.transform;
        Run(rt, 0.5f);
        Assert.Equal(start, camera.transform.position); // no arrow yet

        camera.Arrow = new GameObject("Arrow").transform;
        rt.Tick(Frame);
        // One tick moves the camera by speed × frame time, 4 / 60 or about 0.067 of the gap,
        // towards the framing position of the target.
        var expected = Vector3.Lerp(start, camera.GetCameraPositionForPoint(target.transform.position), 4f * Frame);
        Assert.True(Vector3.Distance(expected, camera.transform.position) < 1e-4f);
        Run(rt, 4f);
        Assert.True(camera.DistanceToTarget < 0.01f, $"{camera.DistanceToTarget}");
        Assert.Equal(10f, camera.Camera!.orthographicSize); // the follow leaves the size alone
    }

    [Fact]
    public void The_level_end_zooms_in_on_the_hero_to_four_fifths_of_the_start_size()
    {
        var rt = EngineRuntime.Reset();
        var camera = Following(rt, new Vector3(2, 0, 3));
        camera.OnCompleteScene();
        Assert.True(camera.FollowPaused);
        // There is no floor in this scene and none is needed, because the zoom-in frames the
        // target at the minimum size, 0.8 × 10 = 8.
        Run(rt, 0.55f);
        Assert.Equal(8f, camera.Camera!.orthographicSize, 3);
        var framing = camera.GetCameraPositionForPoint(new Vector3(2, 0, 3));
        Assert.True(Vector3.Distance(framing, camera.transform.position) < 1e-3f);
        Run(rt, 1f);
        Assert.True(camera.FollowPaused); // the level end never resumes
    }

    [Fact]
    public void A_delayed_resume_holds_the_zoomed_view_then_zooms_back_over_the_hero_and_follows_again()
    {
        var rt = EngineRuntime.Reset();
        Screen.SetSize(1080, 1920);
        Basement30x20(rt);
        var camera = Following(rt, new Vector3(2, 0, 3), zoomOutAtEnd: true);
        camera.PauseFollowAndZoomOut();
        Run(rt, 0.6f);
        Assert.Equal(camera.MaxOrthographicSize, camera.Camera!.orthographicSize, 3);

        camera.ResumeFollow(1.5f);
        camera.ResumeFollow(0f); // ignored while the first resume runs
        // Stops 0.1 seconds short of the delay. Had the second call replaced the first, the size
        // would already have dropped here.
        Run(rt, 1.4f);
        Assert.Equal(camera.MaxOrthographicSize, camera.Camera.orthographicSize, 3);
        camera.Target!.position = new Vector3(6, 0, 3); // the zoom back goes where the hero was at the call
        // 2.1 seconds after the call: the 1.5 second delay is over and the zoom back has had 0.6
        // seconds to finish.
        Run(rt, 0.7f);
        Assert.Equal(10f, camera.Camera.orthographicSize, 3);
        Assert.False(camera.FollowPaused);
        Run(rt, 3f);
        Assert.True(camera.DistanceToTarget < 0.05f, $"{camera.DistanceToTarget}");
    }

    [Fact]
    public void A_resume_in_the_same_frame_as_the_zoom_out_does_nothing_and_the_view_stays_zoomed_out()
    {
        var rt = EngineRuntime.Reset();
        Screen.SetSize(1080, 1920);
        Basement30x20(rt);
        var camera = Following(rt, Vector3.Zero);
        camera.PauseFollowAndZoomOut();
        camera.ResumeFollow(0f); // the size has not changed yet
        camera.PauseFollowAndZoomOut(); // a second zoom-out while paused does nothing either
        // Long enough for the zoom-out to end and for a zoom back to show, had the resume been
        // accepted.
        Run(rt, 1.5f);
        Assert.True(camera.FollowPaused);
        Assert.Equal(camera.MaxOrthographicSize, camera.Camera!.orthographicSize, 3);
    }

    [Fact]
    public void Setting_the_follow_size_shows_it_at_once_and_later_resumes_return_to_it()
    {
        var rt = EngineRuntime.Reset();
        Screen.SetSize(1080, 1920);
        Basement30x20(rt);
        var camera = Following(rt, Vector3.Zero);
        // The setter changes both the live size and the size that a resume returns to. If it
        // changed just the live one, the check at the end would find 10 instead of 12.
        camera.OrthographicSize = 12f;
        Assert.Equal(12f, camera.Camera!.orthographicSize);
        camera.PauseFollowAndZoomOut();
        Run(rt, 0.6f);
        // The zoom-out must have changed the size before this call, otherwise the resume would be
        // ignored.
        camera.ResumeFollow(0f);
        Run(rt, 0.6f);
        Assert.Equal(12f, camera.Camera.orthographicSize, 3);
        Assert.False(camera.FollowPaused);
    }

    [Fact]
    public void A_fixed_camera_returns_to_its_start_and_stops_following()
    {
        var rt = EngineRuntime.Reset();
        var camera = Following(rt, new Vector3(5, 0, 5));
        // Taken before the first tick, so it is the position the camera was built at, not one
        // reached by following.
        var start = camera.transform.position;
        Run(rt, 1f);
        Assert.NotEqual(start, camera.transform.position);
        camera.FixedCamera = true;
        // The camera jumps back inside the setter, with no tick and no smoothing, hence the exact
        // comparison.
        Assert.Equal(start, camera.transform.position);
        Run(rt, 1f);
        Assert.Equal(start, camera.transform.position);
        // Clearing the flag is enough to follow again, as the target and the arrow have stayed
        // set.
        camera.FixedCamera = false;
        Run(rt, 1f);
        Assert.NotEqual(start, camera.transform.position);
    }
}
