/*
 * Building blocks the tutorials assemble their steps from: HUD messages, arrows, the highlighter,
 * the stick hint, and waits for an object to be reached or taken. The two object waits subscribe
 * to events and return an action that ends the wait, which the caller keeps and runs when its step
 * ends. When the awaited event comes, they detach themselves first and then call back, so a
 * callback may begin the next step directly. HUD, highlighter and joystick calls do nothing when
 * there is no instance.
 */
using Engine;

public abstract partial class TutorialBase
{
    // ---- messages

    public void ShowMessage(string key, float autohideAfterDelay)
    {
        if (HUDManager.Instance is { } hud) hud.SetTutorialText(key, autohideAfterDelay);
    }

    public void HideMessage()
    {
        if (HUDManager.Instance is { } hud) hud.SetTutorialText("", 0f);
    }

    // ---- arrows

    /// <summary>An arrow over the point, kept by the tutorial until <see cref="ReturnArrow"/>; none without a factory.</summary>
    public TutorialArrow CreateHintArrow(Vector3 worldPosition) => new(HintArrow.Create(worldPosition));

    /// <summary>
    /// Clears the caller's field as well, so a second call, or one with no arrow, does nothing.
    /// </summary>
    protected static void ReturnArrow(ref TutorialArrow? arrow)
    {
        arrow?.Return();
        arrow = null;
    }

    // ---- highlight

    public void HighlightObject(Vector3 worldPosition)
    {
        if (TutorialHighlighter.Instance is not { } h) return;
        // Set only once a highlighter is known to exist.
        _highlighted = true;
        h.Show(worldPosition);
        HideHighlighterAfterMovement();
    }

    public void HighlightObject(Transform target, Vector3 offset)
    {
        if (TutorialHighlighter.Instance is not { } h) return;
        _highlighted = true;
        h.Show(target, offset);
        HideHighlighterAfterMovement();
    }

    public void HighlightObject(Transform target) => HighlightObject(target, Vector3.Zero);

    /// <summary>
    /// The highlighter is looked up again when the movement comes, as it may be gone by then.
    /// </summary>
    public void HideHighlighterAfterMovement() =>
        WaitFirstMovement(() => { if (TutorialHighlighter.Instance is { } h) h.Hide(); });

    /// <summary>
    /// Without a hero only the highlight is skipped; the callback still waits for the first
    /// movement.
    /// </summary>
    public void ShowJoystickTutorial(PlayerCharacter hero, Action? callback)
    {
        if (hero != null) HighlightObject(hero.transform, new Vector3(0f, 1f, 0f));
        WaitFirstMovement(callback);
    }

    public void HideJoystickTutorial()
    {
        if (Joystick.Instance is not { } j) return;
        j.IsStickAlwaysVisible = false;
        j.IsStickTutorialAnimationActive = false;
    }

    // ---- objects

    /// <summary>
    /// Calls back with the target once the hero highlights it; at once when he already does, unless
    /// <paramref name="acceptCurrent"/> is off (after a step back the hero has to walk to it again).
    /// </summary>
    public Action ShowGoToObject(PlayerCharacter hero, PortableObject? target, Action<PortableObject>? callback, bool acceptCurrent = true) =>
        ShowGoToObject(hero, target != null ? new[] { target } : null, callback, acceptCurrent);

    /// <summary>
    /// Missing arguments or an empty list give an action that does nothing, and the callback never
    /// runs. With acceptCurrent on, the callback can run before this method returns.
    /// </summary>
    public Action ShowGoToObject(PlayerCharacter hero, PortableObject?[]? targets, Action<PortableObject>? callback, bool acceptCurrent = true)
    {
        if (hero == null || targets == null || targets.Length == 0 || callback == null) return () => { };
        // A placeholder, so Near has something to call before the real unsubscriber exists.
        Action off = () => { };
        bool done = false;
        void Near(PortableObject? o)
        {
            if (done || o == null || !targets.Contains(o)) return;
            // Set before the callback, so another highlight event raised meanwhile cannot call
            // back twice.
            done = true;
            off();
            callback(o);
        }
        hero.PlayerHasPortableObjectNear += Near;
        // Must come before the check of the current highlight, or an immediate match would call
        // the placeholder and stay subscribed.
        off = Keep(() => { if (hero != null) hero.PlayerHasPortableObjectNear -= Near; });
        // a hero who already stands at the object gets no new highlight event
        if (acceptCurrent && hero.HighLightedObject is { } now) Near(now);
        return off;
    }

    /// <summary>
    /// A null target becomes an empty list, so nothing is shown and the callback never runs.
    /// </summary>
    public Action ShowTakeObject(PortableObject? target, Action? callback) =>
        ShowTakeObject(target != null ? new[] { target } : Array.Empty<PortableObject>(), o => callback?.Invoke());

    /// <summary>Shows the hand (on <paramref name="handOn"/>, else on each target) until one target is taken, then calls back with it.</summary>
    public Action ShowTakeObject(PortableObject?[] targets, Action<PortableObject>? callback, PortableObject? handOn = null)
    {
        var live = targets.Where(t => t != null).Cast<PortableObject>().ToArray();
        // Only the hands narrow to handOn, not the listening: with three boxes and handOn the
        // first, one hand shows but taking any of the three calls back.
        var hands = handOn != null ? new[] { handOn } : live;
        var offs = new List<Action>();
        bool done = false;
        void Stop()
        {
            foreach (var off in offs) off();
            foreach (var t in hands) HideInteractionHand(t);
        }
        foreach (var t in hands) ShowInteractionHand(t);
        foreach (var target in live)
        {
            var t = target;
            Action<PortableObjectReciever?> taken = _ =>
            {
                if (done) return;
                done = true;
                // With A and B awaited, taking A drops both listeners and hides the hands before
                // the callback, so the next step starts without them.
                Stop();
                callback?.Invoke(t);
            };
            t.Taken += taken;
            offs.Add(Keep(() => { if (t != null) t.Taken -= taken; }));
        }
        // Marks the wait done as well, so a take event already being delivered cannot call back
        // after the step has ended.
        return () => { done = true; Stop(); };
    }

    public void ShowInteractionHand(PortableObject? target)
    {
        if (target == null) return;
        // A component already on the target is reused, as hiding only deactivates it.
        var hand = target.GetComponent<PortableObjectInteractionTutorial>() ?? target.gameObject.AddComponent<PortableObjectInteractionTutorial>();
        hand.SetActive(true);
    }

    public void HideInteractionHand(PortableObject? target)
    {
        if (target == null) return;
        var hand = target.GetComponent<PortableObjectInteractionTutorial>();
        // A target that was never given a hand has no component and is left alone.
        if (hand != null) hand.SetActive(false);
    }
}
