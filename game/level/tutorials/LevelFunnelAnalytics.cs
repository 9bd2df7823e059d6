using Engine;

/// <summary>
/// Base of the level funnel components: subscriptions made at wake-up and dropped when the component goes,
/// missing scene references logged once each (their subscription is skipped), and the "tutor_step" sender.
/// </summary>
public abstract class LevelFunnelAnalytics : Behaviour
{
    readonly Unsubscribers _subscriptions = new();

    protected override void Awake() => Subscribe();

    protected override void OnDestroy()
    {
        _subscriptions.RunAll();
    }

    protected abstract void Subscribe();

    protected static void Track(int step) => Analytics.TrackTutorialEvent(step, "", false);

    /// <summary>Whether the reference is set; logs the missing member once otherwise.</summary>
    protected bool Has(string member, object? value) => TutorialBase.CheckReferences(this, new[] { (member, value) });

    /// <summary>Keeps an unsubscribe; the returned action runs it now (once).</summary>
    protected Action Keep(Action unsubscribe) => _subscriptions.Keep(unsubscribe);

    /// <summary>The first non-zero stick direction, once.</summary>
    protected void OnFirstMove(Action action)
    {
        var joystick = Joystick.Instance;
        if (joystick == null) return;
        Action off = null!;
        Action<Vector2> moved = d =>
        {
            if (d == Vector2.Zero) return;
            off();
            action();
        };
        joystick.DirectionUpdated += moved;
        off = Keep(() => { if (joystick != null) joystick.DirectionUpdated -= moved; });
    }

    protected Action OnHighlight(PlayerCharacter hero, Action<PortableObject?> handler)
    {
        hero.PlayerHasPortableObjectNear += handler;
        return Keep(() => { if (hero != null) hero.PlayerHasPortableObjectNear -= handler; });
    }
}
