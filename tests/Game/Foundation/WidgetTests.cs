/*
 * Checks small UI widgets, a badge counter, a loading icon, an animated button and a sweeping
 * button effect, by building their hierarchies in code and stepping frames. Private-style fields
 * are assigned by hand, before the component wakes where its start-up depends on them. Tests that
 * set the static time scale to 0 restore it in a finally block, so a failed assertion does not
 * leave later tests paused.
 */
using Engine;
using Engine.Tweens;
using Engine.UI;
using Xunit;

namespace Tests.Game.Foundation;

public class WidgetTests
{
    [Fact]
    public void Badge_counter_hides_on_zero_and_ignores_repeated_values()
    {
        var rt = EngineRuntime.Reset();
        var go = new GameObject("Badge");
        var badge = new GameObject("Image").AddComponent<Image>();
        badge.transform.SetParent(go.transform);
        var text = new GameObject("Text").AddComponent<Text>();
        text.transform.SetParent(badge.transform);
        var b = go.AddComponent<BadgeCounter>();
        b._badge = badge;
        b._badgeText = text;
        b.Counter = 0;
        Assert.False(badge.gameObject.activeSelf);
        b.Counter = 5;
        Assert.True(badge.gameObject.activeSelf);
        Assert.Equal("5", text.text);
        // The custom text survives the next line because assigning the count already held, 5, is
        // skipped and does not rewrite the label. Forcing the badge to hide likewise leaves the
        // stored count alone.
        b.SetCustomBadge("!");
        b.Counter = 5;
        Assert.Equal("!", text.text);
        b.ForceHideBadge();
        Assert.False(badge.gameObject.activeSelf);
        Assert.Equal(5, b.Counter);
    }

    [Fact]
    public void Loading_icon_turns_every_tenth_of_a_second_and_restarts_when_enabled_again()
    {
        var rt = EngineRuntime.Reset();
        var go = new GameObject("Loading");
        var icon = new GameObject("Icon").AddComponent<Image>();
        icon.transform.SetParent(go.transform);
        // The object is inactive while the component is added, so the icon can be assigned before
        // Visible starts the animation.
        go.SetActive(false);
        var l = go.AddComponent<LoadingIcon>();
        l._loadingIcon = icon;
        Time.timeScale = 0f;
        try
        {
            l.Visible = true;
            // The turn comes in steps of -45 degrees, not smoothly: nothing after 5 frames, one
            // step by frame 7 and a second by frame 13. FixAngle brings the Euler angle into a
            // signed form, so 315 compares as -45. The time scale is 0, so the steps must run on
            // unscaled time.
            ScreenScenes.Frames(rt, 5);
            Assert.Equal(0f, QuaternionUtil.ToEuler(icon.transform.localRotation).Z, 2);
            ScreenScenes.Frames(rt, 2);
            Assert.Equal(-45f, Helpers.FixAngle(QuaternionUtil.ToEuler(icon.transform.localRotation).Z), 1);
            ScreenScenes.Frames(rt, 6);
            Assert.Equal(-90f, Helpers.FixAngle(QuaternionUtil.ToEuler(icon.transform.localRotation).Z), 1);
            l.Visible = false;
            Assert.False(Tweens.IsTweening(icon));
            // Hiding kills the tween but the test resets the rotation itself, so the repeated
            // checks measure a full new wait from zero.
            icon.transform.localRotation = Quaternion.Identity;
            l.Visible = true;
            ScreenScenes.Frames(rt, 5);
            Assert.Equal(0f, QuaternionUtil.ToEuler(icon.transform.localRotation).Z, 2);
            ScreenScenes.Frames(rt, 2);
            Assert.Equal(-45f, Helpers.FixAngle(QuaternionUtil.ToEuler(icon.transform.localRotation).Z), 1);
        }
        finally { Time.timeScale = 1f; }
    }

    [Fact]
    public void Animated_button_shrinks_while_pressed_even_with_the_game_paused()
    {
        var rt = EngineRuntime.Reset();
        var go = new GameObject("Button");
        go.AddComponent<RectTransform>();
        var b = go.AddComponent<AnimatedButton>();
        int downs = 0;
        b.onPointerDown.AddListener(() => downs++);
        Time.timeScale = 0f;
        try
        {
            // Even a button that is not interactable reports the press and shrinks to 0.9, and
            // eight frames are enough for either direction.
            b.interactable = false;
            b.OnPointerDown(new PointerEventData(null));
            Assert.Equal(1, downs);
            ScreenScenes.Frames(rt, 8);
            Assert.Equal(0.9f, go.transform.localScale.X, 3);
            b.OnPointerUp(new PointerEventData(null));
            ScreenScenes.Frames(rt, 8);
            Assert.Equal(1f, go.transform.localScale.X, 3);
        }
        finally { Time.timeScale = 1f; }
    }

    /// <summary>
    /// Builds a flare 20 wide inside a button 200 wide. Its resting X is half of both widths to the
    /// left, -(100 + 10) = -110, just outside the button, and a sweep ends at +110. The flare is
    /// parented before the effect is added, and waking is deferred so that the start flag is set in
    /// time.
    /// </summary>
    static (ButtonEffect effect, RectTransform button, RectTransform flare) MakeEffect(EngineRuntime rt, bool startEnable)
    {
        var buttonGo = new GameObject("Button");
        var button = buttonGo.AddComponent<RectTransform>();
        button.sizeDelta = new Vector2(200, 100);
        var flareGo = new GameObject("Flare");
        var flare = flareGo.AddComponent<RectTransform>();
        flare.sizeDelta = new Vector2(20, 100);
        flareGo.transform.SetParent(buttonGo.transform, false);
        rt.BeginDeferredWake();
        var e = flareGo.AddComponent<ButtonEffect>();
        e._startEnable = startEnable;
        rt.EndDeferredWake();
        return (e, button, flare);
    }

    [Fact]
    public void Button_effect_waits_its_start_delay_then_sweeps_and_resumes_at_once_when_re_enabled()
    {
        var rt = EngineRuntime.Reset();
        var (e, button, flare) = MakeEffect(rt, true);
        Assert.True(e.IsRunning);
        Assert.Equal(-110f, flare.localPosition.X, 2);
        // The flare is still parked after 50 frames and moving by frame 80, so the start delay
        // ends between the two.
        ScreenScenes.Frames(rt, 50);
        Assert.Equal(-110f, flare.localPosition.X, 2);
        ScreenScenes.Frames(rt, 30);
        Assert.True(flare.localPosition.X > -100f);
        Assert.NotEqual(1f, button.localScale.X);

        // Disabling must undo a half-finished sweep: the flare returns to -110 and the button's
        // pulse scale to 1. On re-enabling, movement within 10 frames shows that the start delay
        // is not repeated.
        e.gameObject.SetActive(false);
        Assert.Equal(-110f, flare.localPosition.X, 2);
        Assert.Equal(1f, button.localScale.X);
        e.gameObject.SetActive(true);
        ScreenScenes.Frames(rt, 10);
        Assert.True(flare.localPosition.X > -100f);

        e.StopEffect();
        Assert.False(e.IsRunning);
        // With a delay of 0, 31 frames are enough for the whole sweep to its far end.
        e.StartEffect(0f);
        ScreenScenes.Frames(rt, 31);
        Assert.Equal(110f, flare.localPosition.X, 1);
    }
}
