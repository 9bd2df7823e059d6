/*
 * Checks how a portable object is taken by holding, by itself or by tapping its ring, and how the
 * rings on the HUD are created, shown, hidden and reused. Build wires a box, the registry and fake
 * touch input into a Scene that counts take requests and touch interrupts. Rings makes a handler
 * with a bare template for the tests that need no shipped prefab. Touch sources are static, so
 * tests that use Build clear them in a finally block.
 */
using Engine;
using Engine.UI;
using Xunit;
using static Tests.Game.Level.LevelFixture;

namespace Tests.Game.Level.Objects;

public class InteractionTests
{
    [Theory]
    [InlineData(true, 0.65f)]
    [InlineData(false, 0.5f)]
    public void The_take_time_is_longer_in_the_selective_mode(bool selective, float expected)
    {
        var rt = EngineRuntime.Reset();
        UseMode(selective);
        Assert.Equal(expected, new InteractionSettings().TakeObjectTime, 4);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void Auto_take_settings_block_interaction_for_a_second_after_a_drop(bool autoTake, float delay)
    {
        var settings = new InteractionSettings();
        settings.SetIsAutoTake(autoTake);
        Assert.Equal(autoTake, settings.IsAutoTake);
        Assert.Equal(delay, settings.DelayBetweenInteractions);
    }

    sealed class Scene
    {
        public EngineRuntime Rt = null!;
        public ObjectsInteractionsHandler Registry = null!;
        public PortableObject Box = null!;
        public bool Hold;
        public int Ready, Interrupts;
        public PortableObjectInteractionFeedback Feedback => Box.InteractionFeedback!;
    }

    /// <summary>
    /// Sets the mode and the input sources before the box exists, and ticks once before Interact so
    /// that the box has started. The box is left with an interaction running. Hold is read through
    /// a lambda, so a test presses or releases by changing the field.
    /// </summary>
    static Scene Build(bool autoTake = false)
    {
        var s = new Scene { Rt = EngineRuntime.Reset() };
        UseMode(selective: false);
        s.Registry = new GameObject("Interactions").AddComponent<ObjectsInteractionsHandler>();
        s.Registry.ObjectReadyToTake += () => s.Ready++;
        LevelInput.TouchHoldSource = () => s.Hold;
        LevelInput.InterruptTouchHandler = () => s.Interrupts++;
        s.Box = Box("Box", new Vector3(0, 1, 0));
        s.Box._autoTake = autoTake;
        s.Rt.Tick(Frame);
        s.Box.Interact(true, null);
        return s;
    }

    [Fact]
    public void Holding_fills_the_ring_and_asks_for_the_take_after_the_take_time()
    {
        var s = Build();
        try
        {
            s.Hold = true;
            Run(s.Rt, 0.25f);
            // 0.25 of the 0.5 seconds fills half the ring. One decimal of precision leaves room
            // for a frame more or less.
            Assert.Equal(0.5f, s.Feedback.InteractionProgress, 1);
            s.Hold = false;
            // A single frame without touch empties the ring, so the count below starts from zero.
            s.Rt.Tick(Frame);
            Assert.Equal(0f, s.Feedback.InteractionProgress);

            s.Hold = true;
            int frames = 0;
            // The limit of 100 frames turns a take that never comes into a failed assert instead
            // of an endless loop.
            while (s.Ready == 0 && frames < 100) { s.Rt.Tick(Frame); frames++; }
            // 0.5 s is thirty frames; the take comes on the first tick past it.
            Assert.InRange(frames, 30, 31);
            Assert.Equal(1, s.Interrupts);
            Assert.True(s.Feedback.IsInteractionCompleted);
            // The touch is still held here, and a completed interaction must not ask for the take
            // again.
            Run(s.Rt, 0.5f);
            Assert.Equal(1, s.Ready);
        }
        finally { LevelInput.TouchHoldSource = null; LevelInput.InterruptTouchHandler = null; }
    }

    [Fact]
    public void An_auto_take_object_fills_by_itself_and_is_blocked_for_a_second_after_a_drop()
    {
        var s = Build(autoTake: true);
        try
        {
            // Hold stays false, so the 0.5 seconds fill without any touch.
            Run(s.Rt, 0.6f);
            Assert.Equal(1, s.Ready);

            var r = Reciever<RecordingReciever>("Hero", new Vector3(0, 0, -1));
            r.TakePortableObject(s.Box);
            Assert.False(s.Feedback.IsInteract);
            r.DropPortableObject();
            Assert.True(s.Feedback.IsInteractionBlocked);
            // During the block this call has no effect and isn't kept for later, so the same call
            // is repeated once the second has passed.
            s.Box.Interact(true, null);
            Assert.False(s.Feedback.IsInteract);
            Run(s.Rt, 1.05f);
            s.Box.Interact(true, null);
            Assert.True(s.Feedback.IsInteract);
        }
        finally { LevelInput.TouchHoldSource = null; LevelInput.InterruptTouchHandler = null; }
    }

    /// <summary>
    /// The template stays inactive, so it is not shown as a ring itself. Callers get it back to
    /// adjust it before the first CreateElement.
    /// </summary>
    static InteractionElementsHandler Rings(out InteractionElement template)
    {
        var canvas = new GameObject("HUD").AddComponent<RectTransform>();
        var handler = new GameObject("Rings").AddComponent<RectTransform>().gameObject.AddComponent<InteractionElementsHandler>();
        handler.transform.SetParent(canvas.transform, false);
        var t = new GameObject("Ring");
        t.AddComponent<RectTransform>();
        var button = t.AddComponent<AnimatedButton>();
        template = t.AddComponent<InteractionElement>();
        template._takeObjectButton = button;
        t.SetActive(false);
        handler._interactionElementTemplate = template;
        return handler;
    }

    [Fact]
    public void Tapping_a_ring_takes_at_once_without_interrupting_the_touch()
    {
        var s = Build();
        try
        {
            var rings = Rings(out _);
            // Registering the ring under the box's feedback ID is what links a tap on it to that
            // box.
            rings.CreateElement(s.Feedback.ID, new InteractionSettings());
            var ring = rings.GetElement(s.Feedback.ID)!;
            ring.TakeObjectButtonClick();
            Assert.Equal(1, s.Ready);
            Assert.Equal(0, s.Interrupts);
        }
        finally { LevelInput.TouchHoldSource = null; LevelInput.InterruptTouchHandler = null; }
    }

    [Fact]
    public void A_ring_shown_again_during_its_hide_stays_registered_and_a_hud_switch_destroys_only_shown_rings()
    {
        var rt = EngineRuntime.Reset();
        var rings = Rings(out _);
        rings.CreateElement(1, new InteractionSettings());
        rings.ShowElement(1, true);
        var ring = rings.GetElement(1);
        Run(rt, 0.6f);
        rings.HideElement(1, true);
        Run(rt, 0.1f);
        // This comes 0.1 seconds into the animated hide. The hide must be cancelled, or its end
        // would move a visible ring into the pool; the 0.6 seconds that follow give it time to do
        // so.
        rings.CreateElement(1, new InteractionSettings());
        rings.ShowElement(1, true);
        Run(rt, 0.6f);
        Assert.Same(ring, rings.GetElement(1));
        Assert.Equal(0, rings.PooledCount);
        Assert.True(ring!.IsActive);

        rings.HideElement(1, false);
        Assert.Equal(1, rings.PooledCount);
        // Three rings are needed and one is pooled, so the pool runs empty and the others are
        // created new.
        for (int id = 2; id <= 4; id++) { rings.CreateElement(id, new InteractionSettings()); rings.ShowElement(id, false); }
        Assert.Equal(0, rings.PooledCount); // the pooled ring was reused
        rings.CreateElement(5, new InteractionSettings());
        // Ring 5 goes to the pool without having been shown. Switching the HUD off then clears
        // rings 2 to 4 without pooling them, which leaves a pool count of 1.
        rings.HideElement(5, false);
        rings.SetActive(false);
        Assert.Equal(0, rings.ShownCount);
        Assert.Equal(1, rings.PooledCount);
    }

    [Fact]
    public void The_shipped_ring_template_fills_with_the_hold_and_pools_when_hidden()
    {
        var rt = EngineRuntime.Reset();
        // Clears earlier entries, so the error check at the end covers this test's messages.
        Log.ClearRecent();
        var canvas = new GameObject("HUD");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var rings = EngineObject.Instantiate(Resources.Load<GameObject>("Objects/InteractionElements")!, canvas.transform)
            .GetComponent<InteractionElementsHandler>()!;
        rt.Tick(Frame);
        rings.CreateElement(7, new InteractionSettings());
        rings.ShowElement(7, false);
        rings.SetInteractionProgress(7, 0.5f);
        var ring = rings.GetElement(7)!;
        Assert.True(ring.IsActive);
        Assert.Equal(0.5f, ring._interactionProgressImage!.fillAmount);
        rings.SetInteractionCompleted(7, true);
        // A completed ring must not accept another tap, which would request the same take twice.
        Assert.False(ring._takeObjectButton!.interactable);
        rings.HideElement(7, true);
        Run(rt, 0.5f);
        Assert.Null(rings.GetElement(7));
        Assert.Equal(1, rings.PooledCount);
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);
    }

    [Fact]
    public void A_hint_switched_off_within_a_second_never_shows_and_a_pulse_wish_waits_for_the_next_show()
    {
        var rt = EngineRuntime.Reset();
        var rings = Rings(out _);
        var hint = new GameObject("Hint");
        // The hint has to be on the template before CreateElement, because the ring is copied from
        // it and the test reads the copy's own hint.
        rings._interactionElementTemplate!._hint = hint;
        hint.transform.SetParent(rings._interactionElementTemplate.transform, false);
        rings.CreateElement(1, new InteractionSettings());
        var ring = rings.GetElement(1)!;
        // The ring isn't visible yet, so the wish is just remembered: bouncing reads true while
        // the ring is inactive.
        ring.SetBouncing(true);
        Assert.True(ring.IsBouncing);
        Assert.False(ring.IsActive);
        rings.ShowElement(1, true);
        ring.IsHintActive = true;
        Run(rt, 0.5f);
        ring.IsHintActive = false;
        // This passes the one-second mark at which the hint would have appeared, so a delayed show
        // that was not cancelled would be seen here.
        Run(rt, 1.5f);
        Assert.False(ring._hint!.activeSelf);
        // The pulse started when the pop-in ended, so the scale keeps moving.
        var a = ring.transform.localScale.X;
        Run(rt, 0.25f);
        Assert.NotEqual(a, ring.transform.localScale.X);
    }
}
