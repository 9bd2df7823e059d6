/*
 * Plays the paid opening of a zone as a chain: UnlockZone moves the camera, Pay takes the cost and
 * sends out the stars, Finish clears the badges, and EndShow gives back control and offers the
 * rooms. The handler itself is the tween id of these sequences, so killing it stops whichever
 * stage is running. Touch and the gameplay camera are off from the first callback until EndShow.
 */
using Engine;
using Engine.Tweens;

public partial class ZonesHandler
{
    public bool IsShowRunning { get; private set; }

    /// <summary>The zone's unlock show: camera to the zone, stars into every badge, bursts, confetti, then its rooms.</summary>
    public void UnlockZone(Zone zone)
    {
        Tweens.Kill(this);
        var registry = HomeLevelObjects.Current;
        var camera = registry != null ? registry.GameplayCamera : null;
        var ui = UI;
        var vfx = ui != null ? ui.StarsVFX : null;
        var badges = ui != null ? ui.GetLockElements(zone.ZoneType) : new List<ZoneLockElement>();
        var anchor = zone.LockElementsAnchors.FirstOrDefault(a => a != null);
        IsShowRunning = true;
        var s = Tweens.Sequence().SetId(this);
        s.AppendCallback(() =>
        {
            if (camera != null) camera.enabled = false;
            SetTouch(false);
        });
        if (camera != null && anchor != null)
            s.Append(camera.transform.DOMove(camera.GetCameraPositionForPoint(anchor.position), 1f));
        s.AppendCallback(() => Pay(zone, badges, vfx, camera));
    }

    void Pay(Zone zone, List<ZoneLockElement> badges, UnlockZoneStarsVFX? vfx, GameplayCamera? camera)
    {
        var cost = zone.Cost;
        // The cost is taken here and not in ZoneUnlocked, so the spendable count still includes it
        // during the camera move.
        CurrentStarsCount = Math.Max(0, CurrentStarsCount - cost);
        var hud = HUDManager.Instance;
        hud?.AddStars(-cost, () => CurrentStarsCount, true, 0.3f);
        // At most 15 stars fly to each badge, each worth d, the cost divided by k and rounded
        // down. Cost 30 gives 15 stars worth 2, and cost 7 gives 7 worth 1. A zero cost gives k =
        // 0, so the division is skipped and the show goes straight to Finish.
        var k = Math.Min(15, cost);
        var d = k > 0 ? (int)((float)cost / k) : 0;
        var from = hud != null && hud.StarsCounterImage != null ? hud.StarsCounterImage.position : Vector3.Zero;
        var live = badges.Where(b => b != null).ToList();
        // Without a badge or the effect the show still ends and gives touch and camera back.
        if (live.Count == 0 || vfx == null || k == 0)
        {
            Finish(zone, camera);
            return;
        }
        foreach (var badge in live)
        {
            var b = badge;
            vfx.Spawn(k, from, b.GetStarPosition(), vfx.transform, false,
                () => { if (b != null) b.StarsCount -= d; },
                () => Finish(zone, camera));
        }
    }

    void Finish(Zone zone, GameplayCamera? camera)
    {
        // Each badge's last star calls Finish. Killing the pending sequence makes a later call
        // restart the closing steps instead of running them twice side by side.
        Tweens.Kill(this);
        var ui = UI;
        var s = Tweens.Sequence().SetId(this);
        s.AppendCallback(() => ui?.UnlockElements(zone.ZoneType));
        // Leaves the badges time to fade before they are removed; EndShow follows about 1.8
        // seconds after the start.
        s.AppendInterval(ZoneLockElement.UnlockAnimationDuration);
        s.AppendCallback(() => ui?.RemoveLockElement(zone.ZoneType));
        s.AppendCallback(() =>
        {
            var registry = HomeLevelObjects.Current;
            if (registry != null && registry.Confetti != null) registry.Confetti.Show();
        });
        s.AppendInterval(1f);
        s.AppendCallback(() => EndShow(zone, camera));
    }

    void EndShow(Zone zone, GameplayCamera? camera)
    {
        // Control is given back before the rooms are offered, because TryUnlockRooms may start a
        // room's unlock story.
        if (camera != null) camera.enabled = true;
        SetTouch(true);
        IsShowRunning = false;
        TryUnlockRooms(zone, true);
    }

    static void SetTouch(bool active)
    {
        if (GameState.Instance is { } flow && flow) flow.IsTouchActive = active;
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        // Killing the sequence means EndShow will not come, so touch is turned on again here if a
        // show was cut off.
        if (IsShowRunning) SetTouch(true);
    }
}
