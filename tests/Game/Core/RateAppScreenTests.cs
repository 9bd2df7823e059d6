/*
 * Tests the rate-app screen with a small scene built in code. RegisterScene registers a builder
 * under the screen's scene name, Show opens that scene, and the builder leaves the new screen in
 * s_screen for the test to inspect. Frames then drive the opening and closing animations.
 */
using Engine;
using Engine.UI;
using Xunit;

namespace Tests.Game.Core;

public class RateAppScreenTests
{
    static RateAppScreen? s_screen;

    /// <summary>
    /// The builder has to be registered after the engine reset and before Show, and it fills the
    /// fields that the screen animates.
    /// </summary>
    static void RegisterScene() => SceneSources.RegisterBuilder("RateAppScreen", _ =>
    {
        var root = new GameObject("RateAppScreen");
        root.AddComponent<RectTransform>();
        var screen = root.AddComponent<RateAppScreen>();
        var shade = new GameObject("Shade");
        shade.AddComponent<RectTransform>().SetParent(root.transform, false);
        screen._shade = shade.AddComponent<Image>();
        var content = new GameObject("Content");
        screen._content = content.AddComponent<RectTransform>();
        screen._content.SetParent(root.transform, false);
        screen._contentCanvasGroup = content.AddComponent<CanvasGroup>();
        var close = new GameObject("Close");
        close.AddComponent<RectTransform>().SetParent(content.transform, false);
        close.AddComponent<Image>();
        screen._closeButton = close.AddComponent<Button>();
        s_screen = screen;
    });

    [Fact]
    public void TheScreenAnimatesInMarksThePromptAndClosesWithItsButton()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(CoreScope.Levels(3));
        RegisterScene();
        var results = new List<object?>();
        RateAppScreen.Show(null, r => results.Add(r));
        CoreScope.Frames(rt, 0.5f);
        var screen = s_screen!;
        Assert.True(CoreScope.Record.NeedSendCustomRateAppPopupEvent);
        Assert.Equal(RateAppScreen.ShadowColorShow.a, screen._shade!.color.a, 3);
        Assert.Equal(1f, screen._content!.localScale.X, 3);
        Assert.Equal(1f, screen._contentCanvasGroup!.alpha, 3);

        // Game time is stopped to prove that closing does not depend on it. The second click must
        // not add a second result: none has come after 0.2 s, and exactly one null by 0.6 s.
        rt.TimeScale = 0f;
        screen._closeButton!.onClick.Invoke();
        screen._closeButton.onClick.Invoke();
        CoreScope.Frames(rt, 0.2f);
        Assert.Empty(results);
        CoreScope.Frames(rt, 0.4f);
        Assert.Equal(new object?[] { null }, results);
        // The screen may be destroyed, inactive or still marked as closing at this point; each of
        // them counts as closed.
        Assert.True(screen == null || !screen.gameObject.activeInHierarchy || screen.IsClosing);
    }
}
