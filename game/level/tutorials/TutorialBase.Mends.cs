using Engine;

public abstract partial class TutorialBase
{
    /// <summary>Real seconds after a put-down in which a zone or quest has to count the object.</summary>
    public const float CountWait = 0.3f;

    /// <summary>While the hero should take the awaited object, another one taken calls <paramref name="back"/>.</summary>
    protected Action OnOtherTaken(PlayerCharacter hero, PortableObject awaited, Action back)
    {
        Action<PortableObject> taken = o => { if (o != awaited) back(); };
        hero.ObjectTaken += taken;
        return Keep(() => { if (hero != null) hero.ObjectTaken -= taken; });
    }

    /// <summary>
    /// When the object is put down, waits <see cref="CountWait"/> and then calls <paramref name="counted"/> when
    /// <paramref name="isCounted"/> holds, else <paramref name="uncounted"/>. A zone that already counted the object
    /// while it was carried sends no new report, so the put-down itself has to be checked.
    /// </summary>
    protected Action OnPutDown(PortableObject target, Func<bool> isCounted, Action? counted, Action uncounted)
    {
        Coroutine? wait = null;
        Action<PortableObjectReciever?> dropped = _ =>
        {
            if (wait != null) StopCoroutine(wait);
            wait = WaitAndInvoke(() =>
            {
                wait = null;
                if (isCounted()) counted?.Invoke();
                else uncounted();
            }, CountWait);
        };
        target.Dropped += dropped;
        return Keep(() =>
        {
            if (target != null) target.Dropped -= dropped;
            if (wait != null) StopCoroutine(wait);
            wait = null;
        });
    }

    /// <summary>Listens to a zone's reports; the returned action stops listening.</summary>
    protected Action OnZoneReport(ObjectTriggerZone zone, Action report)
    {
        Action<ObjectTriggerZone, int> h = (_, _) => report();
        zone.StateUpdated += h;
        return Keep(() => { if (zone != null) zone.StateUpdated -= h; });
    }
}
