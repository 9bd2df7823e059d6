using Engine;
using Engine.Tweens;

/// <summary>Pays bucks the way the result screen does: into the record and saved, then flying to the HUD counter.</summary>
public static class BucksPayment
{
    /// <summary>Pays, saves and flies the bucks from the source; returns the time the flight needs.</summary>
    public static float Give(int amount, Transform? source, string placement)
    {
        var record = GameDataSingleton<GameStatistics>.Instance;
        record.IncBucks(amount, placement);
        record.Save();
        var count = ResourcesPuff.GetParticlesCountFor(amount, ResourceType.Bucks);
        var duration = (count - 1) * ResourcesPuff.Delay + 0.9f;
        var hud = HUDManager.Instance;
        var counter = hud != null ? hud.BucksCounter : null;
        var icon = hud != null ? hud.BucksCounterImage : null;
        if (hud != null && counter != null && icon != null && source != null)
            ResourcesPuff.Show(count, source, counter.parent ?? counter, icon.position, ResourceType.Bucks,
                () => hud.AddBucks(amount, true, duration),
                () => counter.DOBounceSimple(0.85f, 0.2f).SetEase(Ease.OutQuart), null);
        else if (hud != null) hud.AddBucks(amount, true, duration);
        return duration;
    }
}
