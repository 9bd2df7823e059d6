/*
 * Draws the placeholder of a playing advertisement and tests its close button. Starting a ready
 * show calls AttachOverlay, which hooks DrawOverlay to the window; the hook then stays and returns
 * early while no session plays. The kit's Step polls CloseButtonPressed, and both it and the
 * drawing use CloseButtonRect, so hit area and picture stay together.
 */
using Engine.Hosting;
using Raylib_cs;

namespace Engine.Platform;

public static partial class AdsKit
{
    static bool s_overlayAttached;

    /// <summary>The close button in screen pixels (origin bottom-left): the top-right corner.</summary>
    public static Rect CloseButtonRect
    {
        get
        {
            // At 540 by 960 the size is 48.6 and the margin 19.44, putting the corner at x 471.96,
            // y 891.96.
            var size = MathF.Max(40f, MathF.Min(Screen.width, Screen.height) * 0.09f);
            var margin = size * 0.4f;
            return new Rect(Screen.width - margin - size, Screen.height - margin - size, size, size);
        }
    }

    /// <summary>The kit reads the pointer itself, whether or not the game's touch is on.</summary>
    static bool CloseButtonPressed()
    {
        var input = EngineRuntime.Current.Input;
        return input.PointerPressedThisFrame && CloseButtonRect.Contains(input.PointerPosition);
    }

    static void AttachOverlay()
    {
        // The flag is set only with a window open, so a show without one leaves a later show free
        // to attach; subscribing twice would draw twice.
        if (s_overlayAttached || !WindowHost.IsOpen) return;
        s_overlayAttached = true;
        WindowHost.Overlay += DrawOverlay;
    }

    static void DrawOverlay()
    {
        var session = CurrentSession;
        if (session is null || !WindowHost.IsOpen) return;
        // The frame's 3D passes leave depth testing on with their depth in the buffer; the placeholder covers all of it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        try { DrawPlaceholder(session); }
        finally
        {
            // Raylib batches shapes and text, so the placeholder must be flushed while depth
            // testing is still off.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthTest();
        }
    }

    static void DrawPlaceholder(Session session)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Raylib.DrawRectangle(0, 0, w, h, new Raylib_cs.Color(12, 14, 24, 255));

        var unit = Math.Max(12, Math.Min(w, h) / 20);
        var title = session.Show.Kind == AdKind.Rewarded ? "Rewarded video" : "Advertisement";
        DrawCentred(title, h / 2 - unit * 3, unit * 2, new Raylib_cs.Color(235, 235, 245, 255));
        // Rounds up: 2.1 seconds left shows 3, and 0 appears only when no time remains.
        var seconds = (int)MathF.Ceiling(MathF.Max(0f, session.Remaining));
        DrawCentred(seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), h / 2, unit * 3, new Raylib_cs.Color(255, 210, 80, 255));
        if (session.Show.Kind == AdKind.Rewarded)
            DrawCentred("Closing early gives no reward", h / 2 + unit * 4, unit, new Raylib_cs.Color(170, 170, 190, 255));

        // Screen rects have their origin bottom-left; raylib draws from the top-left.
        var r = CloseButtonRect;
        var x = (int)r.x;
        // At 540 by 960: 960 - 891.96 - 48.6 = 19.44, cut to 19.
        var y = (int)(h - r.y - r.height);
        var s = (int)r.width;
        Raylib.DrawRectangle(x, y, s, s, new Raylib_cs.Color(60, 62, 80, 255));
        Raylib.DrawRectangleLines(x, y, s, s, new Raylib_cs.Color(200, 200, 215, 255));
        var pad = s / 4;
        Raylib.DrawLineEx(new Vector2(x + pad, y + pad), new Vector2(x + s - pad, y + s - pad), 3f, Raylib_cs.Color.White);
        Raylib.DrawLineEx(new Vector2(x + s - pad, y + pad), new Vector2(x + pad, y + s - pad), 3f, Raylib_cs.Color.White);
    }

    static void DrawCentred(string text, int y, int size, Raylib_cs.Color colour)
    {
        var width = Raylib.MeasureText(text, size);
        Raylib.DrawText(text, (Raylib.GetScreenWidth() - width) / 2, y, size, colour);
    }
}
