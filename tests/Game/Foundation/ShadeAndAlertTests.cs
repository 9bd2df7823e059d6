/*
 * Measures the timing of UIShadow and UIAlert by counting frames of 1/60 s. A test starts a fade
 * or an alert, ticks until a condition holds, and compares the elapsed time with a narrow range.
 * The shade must run on real time, so its timing test stops game time first. The alert tests also
 * check which alert is the active one and what can dismiss it.
 */
using Engine;
using Engine.Platform;
using Engine.UI;
using Xunit;

namespace Tests.Game.Foundation;

public class ShadeAndAlertTests
{
    /// <summary>
    /// Returns the number of ticks needed. If the condition never holds it returns the limit, 300
    /// frames or 5 s, which falls outside the ranges tested here.
    /// </summary>
    static int FramesUntil(EngineRuntime rt, Func<bool> done, int limit = 300)
    {
        int n = 0;
        while (!done() && n < limit) { rt.Tick(1 / 60f); n++; }
        return n;
    }

    [Fact]
    public void Shade_is_full_at_half_a_second_and_calls_back_at_0_7_s_with_game_time_stopped()
    {
        var rt = EngineRuntime.Reset();
        var shade = ScreenScenes.MakeHud().Shade!;
        Assert.False(shade.IsVisible);
        Time.timeScale = 0f;
        try
        {
            bool shown = false;
            shade.Show(() => shown = true);
            ScreenScenes.Frames(rt, 30);
            // After 30 frames the shade is opaque, but the callback waits about 0.2 s longer.
            Assert.Equal(1f, shade.FadeValue, 2);
            Assert.False(shown);
            int more = FramesUntil(rt, () => shown);
            Assert.InRange((30 + more) / 60f, 0.69f, 0.72f);

            bool hidden = false;
            shade.Hide(() => hidden = true);
            // Hide does not jump: right after the call the shade is still visible and fully dark.
            Assert.True(shade.IsVisible);
            Assert.Equal(1f, shade.FadeValue, 3);
            int frames = FramesUntil(rt, () => hidden);
            // Accepts 45 or 46 frames, around 0.75 s.
            Assert.InRange(frames / 60f, 0.74f, 0.77f);
            Assert.False(shade.IsVisible);
            Assert.Equal(0f, shade.FadeValue, 3);
        }
        finally { Time.timeScale = 1f; }
    }

    [Fact]
    public void Shade_copies_its_material_so_fading_one_shade_leaves_others()
    {
        var rt = EngineRuntime.Reset();
        var a = ScreenScenes.MakeHud().Shade!;
        var b = ScreenScenes.MakeHud().Shade!;
        a.Show(null);
        ScreenScenes.Frames(rt, 40);
        Assert.Equal(1f, a.FadeValue, 2);
        // If both shades drew from one shared material, the fade of the first would show up here.
        Assert.Equal(0f, b.FadeValue, 3);
    }

    [Fact]
    public void Timed_alert_slides_in_stays_and_is_gone_0_35_s_after_it_starts_hiding()
    {
        var rt = EngineRuntime.Reset();
        PublisherKit.LanguageCode = "en";
        var alert = UIAlert.Show("alert_video_unavailable_key", 1f)!;
        Assert.NotNull(alert);
        Assert.Same(alert, UIAlert.ActiveAlert);
        Assert.Equal("Video is not available right now", alert._textView!.Text.text);
        Assert.False(alert._shade!.gameObject.activeSelf);
        Assert.False(alert._loadingIndicator!.activeSelf);
        var content = alert._content!;
        // The content starts 200 units below its resting place, so the target is worked out before
        // the first tick moves it.
        float restY = content.localPosition.Y + 200f;
        Assert.Equal(0f, alert._contentCanvasGroup!.alpha);

        ScreenScenes.Frames(rt, 19);
        Assert.Equal(restY, content.localPosition.Y, 1);
        Assert.Equal(1f, alert._contentCanvasGroup.alpha, 2);
        int frames = 19 + FramesUntil(rt, () => alert.IsHiding);
        // The 1 s asked for does not include the slide-in: hiding starts at about 1.3 s, after 78
        // or 79 frames.
        Assert.InRange(frames / 60f, 1.29f, 1.32f);
        Assert.Null(UIAlert.ActiveAlert);
        // The object is fetched while the alert is alive. After destruction the reference remains,
        // but the engine's == reports it as null.
        var go = alert.gameObject;
        int gone = FramesUntil(rt, () => go == null);
        Assert.InRange(gone / 60f, 0.34f, 0.38f);
    }

    [Fact]
    public void A_tap_hides_at_once_but_not_a_loader_which_stays_until_hidden()
    {
        var rt = EngineRuntime.Reset();
        var tapped = UIAlert.Show("alert_coming_soon_key")!;
        ScreenScenes.Frames(rt, 5);
        tapped.OnPointerClick(new PointerEventData(null));
        Assert.True(tapped.IsHiding);

        var loader = UIAlert.ShowLoader()!;
        Assert.True(loader._shade!.gameObject.activeSelf);
        Assert.True(loader._loadingIndicator!.activeSelf);
        loader.OnPointerClick(new PointerEventData(null));
        loader.OnBackButtonPressed(new Brantor.BackButtonPressedEventArgs());
        // Five seconds pass after the tap and the back key, and the loader must still be up with
        // its shade at full strength.
        ScreenScenes.Frames(rt, 300);
        Assert.False(loader.IsHiding);
        Assert.Equal(Colors.ShadowVisibleColor.a, loader._shade.color.a, 3);
        loader.Hide();
        // The second call must do no harm, since the alert is already hiding.
        loader.Hide();
        var go = loader.gameObject;
        // 25 frames are about 0.42 s, longer than the 0.35 s an alert takes to disappear.
        ScreenScenes.Frames(rt, 25);
        Assert.True(go == null);
    }

    [Fact]
    public void ActiveAlert_is_the_later_one_until_it_starts_hiding()
    {
        var rt = EngineRuntime.Reset();
        var first = UIAlert.Show("alert_not_enough_money_key", 5f)!;
        var second = UIAlert.Show("alert_unlock_by_playing_key", 5f)!;
        Assert.Same(second, UIAlert.ActiveAlert);
        second.Hide();
        // When the later alert starts hiding, the earlier one that is still showing becomes active
        // again.
        Assert.Same(first, UIAlert.ActiveAlert);
        first.Hide();
        Assert.Null(UIAlert.ActiveAlert);
    }
}
