/*
 * Checks camera projection, camera selection and frustum culling against values that can be worked
 * out by hand. MakeCamera builds a camera in a freshly reset runtime, and the screen size is set
 * wherever pixels or aspect matter. Points are then projected and turned back, or compared with
 * known pixels. No frame is ticked, so matrices and camera lists must be current as soon as a
 * property changes.
 */
using Engine;
using Engine.Rendering;
using Xunit;

namespace Tests.Engine.Rendering;

public class CameraProjectionTests
{
    /// <summary>
    /// Sets both the orthographic size and the field of view, so the two kinds of camera differ
    /// only in which one applies.
    /// </summary>
    static Camera MakeCamera(bool ortho, Vector3 position, Vector3 euler, string tag = "Untagged")
    {
        var go = new GameObject("Cam") { tag = tag };
        go.transform.position = position;
        go.transform.eulerAngles = euler;
        var cam = go.AddComponent<Camera>();
        cam.orthographic = ortho;
        cam.orthographicSize = 5;
        cam.fieldOfView = 60;
        return cam;
    }

    /// <summary>
    /// Gives six cases: each projection with an unrotated pose, a pitched and turned one, and one
    /// that also rolls.
    /// </summary>
    public static IEnumerable<object[]> Cameras()
    {
        foreach (var ortho in new[] { true, false })
        {
            yield return new object[] { ortho, new Vector3(0, 0, 0), new Vector3(0, 0, 0) };
            yield return new object[] { ortho, new Vector3(3, 12, -8), new Vector3(50, 30, 0) };
            yield return new object[] { ortho, new Vector3(-4, 2, 6), new Vector3(10, 200, 15) };
        }
    }

    [Theory]
    [MemberData(nameof(Cameras))]
    public void World_screen_and_ray_round_trips(bool ortho, Vector3 position, Vector3 euler)
    {
        var rt = EngineRuntime.Reset();
        Screen.SetSize(540, 960);
        var cam = MakeCamera(ortho, position, euler);
        var points = new[] { new Vector3(1, 2, 3), new Vector3(-2, 0.5f, 1), new Vector3(0, 0, 0) };
        foreach (var local in points)
        {
            // a point in front of the camera
            var world = cam.transform.TransformPoint(local + new Vector3(0, 0, 10));
            var screen = cam.WorldToScreenPoint(world);
            // Screen Z is the distance along the camera's forward axis, not a 0 to 1 depth: the
            // local point (1, 2, 3), moved 10 forward, gives 13. ScreenToWorldPoint needs that
            // depth to undo the projection.
            Assert.Equal(10 + local.Z, screen.Z, 3);
            var back = cam.ScreenToWorldPoint(screen);
            Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} -> {screen} -> {back}");

            var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            var toPoint = world - ray.origin;
            // The dot product gives the distance along the ray to the point nearest the target. It
            // works as an argument to GetPoint because the direction has unit length, and the ray
            // hits the target only if that nearest point equals it.
            var along = Vector3.Dot(toPoint, ray.direction);
            Assert.True(along > 0);
            Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 1e-3f);
            // Orthographic rays are all parallel to the view; in perspective they fan out.
            if (ortho) Assert.True(Vector3.Distance(ray.direction, cam.transform.forward) < 1e-5f);
            var vp = cam.WorldToViewportPoint(world);
            Assert.True(Vector3.Distance(cam.ViewportToWorldPoint(vp), world) < 1e-3f);
        }
    }

    [Fact]
    public void Known_pixels_of_ortho_and_perspective_cameras()
    {
        var rt = EngineRuntime.Reset();
        Screen.SetSize(540, 960);
        var ortho = MakeCamera(true, Vector3.Zero, Vector3.Zero);
        // size 5 is half the height; x right, y up, origin bottom left
        Assert.Equal(new Vector3(270, 480, 10), ortho.WorldToScreenPoint(new Vector3(0, 0, 10)));
        var top = ortho.WorldToScreenPoint(new Vector3(0, 5, 3));
        Assert.Equal(960, top.Y, 3);
        // The half width is 5 * 540 / 960 = 2.8125 units, which lands on the right edge at pixel
        // 540.
        var right = ortho.WorldToScreenPoint(new Vector3(5 * 540f / 960f, 0, 3));
        Assert.Equal(540, right.X, 3);

        var persp = MakeCamera(false, Vector3.Zero, Vector3.Zero);
        // at distance d the half height is d * tan(30 degrees)
        var edge = persp.WorldToScreenPoint(new Vector3(0, 4 * MathF.Tan(MathF.PI / 6), 4));
        Assert.Equal(960, edge.Y, 2);
        Assert.Equal(270, edge.X, 2);
        // a point behind the camera has a negative depth
        Assert.True(persp.WorldToScreenPoint(new Vector3(0, 0, -2)).Z < 0);
    }

    [Fact]
    public void Target_texture_sets_the_pixel_size_and_aspect()
    {
        var rt = EngineRuntime.Reset();
        Screen.SetSize(540, 960);
        var cam = MakeCamera(true, Vector3.Zero, Vector3.Zero);
        Assert.Equal(540f / 960f, cam.aspect, 5);
        // From here the texture, not the 540 by 960 screen, sets size and aspect: 256 / 128 = 2,
        // and a point straight ahead lands at its centre, (128, 64).
        cam.targetTexture = new RenderTexture(256, 128);
        Assert.Equal(256, cam.pixelWidth);
        Assert.Equal(128, cam.pixelHeight);
        Assert.Equal(2f, cam.aspect, 5);
        Assert.Equal(new Vector3(128, 64, 1), cam.WorldToScreenPoint(new Vector3(0, 0, 1)));
    }

    [Fact]
    public void Main_camera_is_the_first_enabled_one_tagged_and_all_cameras_go_by_depth()
    {
        var rt = EngineRuntime.Reset();
        var a = MakeCamera(true, Vector3.Zero, Vector3.Zero);
        a.depth = 5;
        var b = MakeCamera(false, Vector3.Zero, Vector3.Zero, "MainCamera");
        b.depth = -1;
        var c = MakeCamera(false, Vector3.Zero, Vector3.Zero, "MainCamera");
        c.depth = 2;
        Assert.Same(b, Camera.main);
        // Sorted by rising depth, -1, 2, 5, although a was created first.
        Assert.Equal(new[] { b, c, a }, Camera.allCameras);

        // Disabling the component and deactivating its object both take a camera out of the search
        // and the list. Camera a stays listed but is never the main one, as it lacks the tag.
        b.enabled = false;
        Assert.Same(c, Camera.main);
        c.gameObject.SetActive(false);
        Assert.Null(Camera.main);
        Assert.Equal(new[] { a }, Camera.allCameras);
    }

    /// <summary>
    /// Boxes reach 1 unit from their centre. In perspective at z 10 the far face is at 11, where
    /// the half width is 11 * tan(30°) * 0.5625, about 3.57. At x 4 the inner edge is at 3, inside;
    /// at x 4.6 it is at 3.6, just outside. In the orthographic rows the half height is 5, so y 4.9
    /// overlaps and y 7 does not. The last box straddles the camera plane and still counts as
    /// visible.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 10, true)]
    [InlineData(false, 0, 0, -10, false)]
    [InlineData(false, 40, 0, 10, false)]
    [InlineData(false, 0, 0, 2000, false)]
    [InlineData(false, 4f, 0, 10, true)]
    [InlineData(false, 4.6f, 0, 10, false)]
    [InlineData(true, 0, 4.9f, 10, true)]
    [InlineData(true, 0, 7, 10, false)]
    [InlineData(true, 0, 0, 0.1f, true)]
    public void Frustum_keeps_boxes_that_touch_the_view(bool ortho, float x, float y, float z, bool visible)
    {
        var rt = EngineRuntime.Reset();
        Screen.SetSize(540, 960);
        var cam = MakeCamera(ortho, Vector3.Zero, Vector3.Zero);
        // a 2-unit box; the perspective view is about 6.5 units wide at distance 10
        var frustum = new Frustum(cam.viewProjectionMatrix);
        Assert.Equal(visible, frustum.Intersects(new Bounds(new Vector3(x, y, z), new Vector3(2, 2, 2))));
    }
}
