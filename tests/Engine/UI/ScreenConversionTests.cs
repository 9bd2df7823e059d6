/*
 * Checks that canvas positions, world points and screen pixels convert into one another
 * consistently. Camera canvases are tested with perspective and orthographic cameras in turned and
 * shifted poses, overlay canvases without any camera. UIKit.ScreenOf supplies the expected pixel
 * for a canvas position, and a tick runs before the positions are read. At the test screen size
 * one pixel equals two canvas units.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Tests.Engine.UI;

public class ScreenConversionTests
{
    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(false, 20f, 35f)]
    [InlineData(true, 0f, 0f)]
    [InlineData(true, -15f, 60f)]
    public void A_camera_canvas_element_projects_onto_its_pixels_and_screen_points_come_back_as_local_points(bool ortho, float pitch, float yaw)
    {
        var rt = UIKit.Reset();
        var camGo = new GameObject("UICamera");
        camGo.transform.position = new Vector3(3, 5, -10);
        camGo.transform.rotation = QuaternionUtil.Euler(new Vector3(pitch, yaw, 0));
        var cam = camGo.AddComponent<Camera>();
        cam.orthographic = ortho;
        cam.orthographicSize = 7;
        // The canvas stands 12 in front of the camera, which is why the projected depth is
        // expected to be 12 in both projections.
        var canvas = UIKit.Canvas("C", 0, RenderMode.ScreenSpaceCamera, cam, 12);
        var el = UIKit.Rect(canvas, "El", new Vector2(200, 300), new Vector2(100, 100));
        rt.Tick(1f / 60f);

        var expected = UIKit.ScreenOf(new Vector2(200, 300));
        var sp = cam.WorldToScreenPoint(el.position);
        Assert.Equal(expected.X, sp.X, 2);
        Assert.Equal(expected.Y, sp.Y, 2);
        Assert.Equal(12f, sp.Z, 2);
        Assert.Equal(expected, RectTransformUtility.WorldToScreenPoint(cam, el.position), new Vec2Comparer());

        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(el, expected + new Vector2(10, -5), cam, out var local));
        // An offset of (10, -5) pixels is (20, -10) units from the element's pivot. Its 100 units
        // span 50 pixels, so the hit area ends 25 pixels from the centre: 24 is inside and 26
        // outside.
        Assert.Equal(new Vector2(20, -10), local, new Vec2Comparer());
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(el, expected + new Vector2(24, 24), cam));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(el, expected + new Vector2(26, 0), cam));

        // the canvas follows the camera
        camGo.transform.position += new Vector3(1, 2, 3);
        rt.Tick(1f / 60f);
        sp = cam.WorldToScreenPoint(el.position);
        // The expected pixel is the one worked out before the move. A canvas left behind in the
        // world would project elsewhere.
        Assert.Equal(expected.X, sp.X, 2);
        Assert.Equal(expected.Y, sp.Y, 2);
    }

    [Fact]
    public void Overlay_canvases_map_world_to_screen_pixels_and_convert_without_a_camera()
    {
        var rt = UIKit.Reset();
        var canvas = UIKit.Canvas();
        var parent = UIKit.Rect(canvas, "P", new Vector2(-100, 100), new Vector2(300, 300));
        parent.localRotation = QuaternionUtil.Euler(new Vector3(0, 0, 90));
        var el = UIKit.Rect(parent, "El", new Vector2(50, 0), new Vector2(40, 40));
        rt.Tick(1f / 60f);
        // rotated a quarter turn: +x of the parent points up the screen
        var expected = UIKit.ScreenOf(new Vector2(-100, 150));
        // The quarter turn sends the child's x offset of 50 upward, from (-100, 100) to (-100,
        // 150). In pixels that is 270 - 50 = 220 and 480 + 75 = 555.
        Assert.Equal(expected, new Vector2(el.position.X, el.position.Y), new Vec2Comparer());
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, expected, null, out var local));
        // The way back has to undo the parent's rotation as well as the scale; ignoring the
        // rotation would give (0, 50).
        Assert.Equal(new Vector2(50, 0), local, new Vec2Comparer());
    }

    [Fact]
    public void A_world_point_seen_by_a_game_camera_lands_on_the_same_pixel_of_a_camera_canvas()
    {
        var rt = UIKit.Reset();
        var worldCam = new GameObject("Main").AddComponent<Camera>();
        worldCam.transform.position = new Vector3(0, 10, -10);
        worldCam.transform.rotation = QuaternionUtil.Euler(new Vector3(45, 0, 0));
        var uiCam = new GameObject("UI").AddComponent<Camera>();
        // The two cameras share neither position nor rotation, so the pixel is the only link
        // between the world point and the marker.
        uiCam.transform.position = new Vector3(500, 0, 0);
        var canvas = UIKit.Canvas("C", 0, RenderMode.ScreenSpaceCamera, uiCam, 100);
        var marker = UIKit.Rect(canvas, "Marker", Vector2.Zero, new Vector2(50, 50));
        rt.Tick(1f / 60f);

        var world = new Vector3(2, 0, 3);
        var screen = worldCam.WorldToScreenPoint(world);
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(canvas.rectTransform, new Vector2(screen.X, screen.Y), uiCam, out var local));
        // The converted point is relative to the canvas rect, the marker's direct parent, so it
        // can be written as a local position. A depth of 0 keeps the marker on the canvas plane.
        marker.localPosition = new Vector3(local, 0);
        var back = uiCam.WorldToScreenPoint(marker.position);
        Assert.Equal(screen.X, back.X, 1);
        Assert.Equal(screen.Y, back.Y, 1);
    }
}
