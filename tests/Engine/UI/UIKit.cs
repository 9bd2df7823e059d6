/*
 * Gives UI tests a known starting state, short builders for scene parts and a pointer that moves
 * in step with frames. A test calls Reset first, builds with Canvas and then Rect or Image under
 * it, and ticks the runtime that Reset returned. Pointer and Tap tick by themselves, so a test
 * that counts frames must include theirs.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Tests.Engine.UI;

/// <summary>Builds canvases and elements and drives the pointer for UI tests (screen 540 x 960: half the reference size).</summary>
internal static class UIKit
{
    /// <summary>
    /// Screen size and safe area are static, so they are set again here in case an earlier test
    /// changed them.
    /// </summary>
    public static EngineRuntime Reset()
    {
        var rt = EngineRuntime.Reset();
        Screen.SetSize(540, 960);
        Screen.ResetSafeArea();
        return rt;
    }

    public static Canvas Canvas(string name = "Canvas", int order = 0, RenderMode mode = RenderMode.ScreenSpaceOverlay, Camera? camera = null, float planeDistance = 100)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        var c = go.AddComponent<Canvas>();
        c.renderMode = mode;
        c.worldCamera = camera;
        c.planeDistance = planeDistance;
        c.sortingOrder = order;
        go.AddComponent<CanvasScaler>();
        go.AddComponent<GraphicRaycaster>();
        return c;
    }

    /// <summary>
    /// A missing anchorMax falls back to anchorMin, so giving only anchorMin yields a point anchor,
    /// and giving neither yields the parent's centre. The parent is set first because anchors and
    /// position are relative to it.
    /// </summary>
    public static RectTransform Rect(Component parent, string name, Vector2 pos, Vector2 size, Vector2? anchorMin = null, Vector2? anchorMax = null)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        rt.SetParent(parent.transform, false);
        rt.anchorMin = anchorMin ?? new Vector2(0.5f, 0.5f);
        rt.anchorMax = anchorMax ?? anchorMin ?? new Vector2(0.5f, 0.5f);
        rt.sizeDelta = size;
        rt.anchoredPosition = pos;
        return rt;
    }

    public static Image Image(Component parent, string name, Vector2 pos, Vector2 size)
    {
        var rt = Rect(parent, name, pos, size);
        return rt.gameObject.AddComponent<Image>();
    }

    public static EventSystem EventSystem() => new GameObject("EventSystem").AddComponent<EventSystem>();

    /// <summary>Canvas units (reference 1080 x 1920, origin at the centre) to screen pixels of the 540 x 960 window.</summary>
    public static Vector2 ScreenOf(Vector2 canvasPoint) => new(270 + canvasPoint.X * 0.5f, 480 + canvasPoint.Y * 0.5f);

    /// <summary>
    /// Sets the state and then runs one frame, so the UI has already reacted when this returns.
    /// </summary>
    public static void Pointer(EngineRuntime rt, Vector2 screen, bool down)
    {
        rt.Input.SetPointer(screen, down);
        rt.Tick(1f / 60f);
    }

    /// <summary>
    /// Press and release need a frame each: set within one frame, the release would overwrite the
    /// press before anything saw it.
    /// </summary>
    public static void Tap(EngineRuntime rt, Vector2 screen)
    {
        Pointer(rt, screen, true);
        Pointer(rt, screen, false);
    }
}
