/*
 * Checks that stars unlock the home's zones in order, that the unlock show runs to its end, and
 * that a record without stars gets them rebuilt. The zone tests build a ZoneScene, whose
 * constructor fills the shared GameSettings, wires a home together and wakes it. Record.StarsCount
 * holds the total earned, while the handler's CurrentStarsCount is what the unlocked zones have
 * left of it. Since waking already spends stars, a starting total has to be set before the scene
 * is built. After AddStars, frames must run for the show to play out.
 */
using Engine;
using Tests.Game.Core;
using Xunit;

namespace Tests.Game.Home;

public class ZonesTests
{
    static GameStatistics Record => CoreScope.Record;

    sealed class ZoneScene
    {
        public readonly ZonesHandler Handler;
        public readonly ZonesUIHandler UI;
        public readonly Dictionary<ZoneType, Zone> Zones = new();

        /// <summary>
        /// Builds one zone per entry of costs. The badges array is read at the same index, so it
        /// must be at least as long, and costs can have at most three entries because types names
        /// three zones.
        /// </summary>
        public ZoneScene(int[] costs, int[] badges)
        {
            var settings = GameSettings.Instance;
            settings._isZonesEnabled = true;
            settings._zoneSettings.Clear();
            var types = new[] { ZoneType.FirstFloor, ZoneType.SecondFloor, ZoneType.Backyard };
            for (var i = 0; i < costs.Length; i++)
                settings._zoneSettings.Add(new ZoneSettings { zoneType = types[i], starsCountToUnlock = costs[i], rooms = Array.Empty<RoomType>() });
            var home = HomeFixtures.Home();
            var ui = new GameObject("ZoneBadges");
            ui.transform.SetParent(home.transform, false);
            UI = ui.AddComponent<ZonesUIHandler>();
            var template = new GameObject("ZoneBadge");
            template.SetActive(false);
            template.transform.SetParent(home.transform, false);
            template.AddComponent<global::Engine.UI.CanvasGroup>();
            UI._lockElementTemplate = template.AddComponent<ZoneLockElement>();
            var vfx = new GameObject("Stars");
            vfx.transform.SetParent(home.transform, false);
            UI._starsVFX = vfx.AddComponent<UnlockZoneStarsVFX>();
            var particle = new GameObject("Particle");
            particle.SetActive(false);
            particle.transform.SetParent(vfx.transform, false);
            UI._starsVFX._vfxParticleTemplate = particle.transform;
            home._zonesUIHandler = UI;
            Handler = home.gameObject.AddComponent<ZonesHandler>();
            home._zonesHandler = Handler;
            var list = new List<Zone?>();
            for (var i = 0; i < costs.Length; i++)
            {
                var go = new GameObject("Zone" + i);
                var zone = go.AddComponent<Zone>();
                zone._zoneType = types[i];
                var anchors = new List<Transform?>();
                // Each anchor is an empty child of the zone, and the UI ends up with one lock
                // badge per anchor. A count of 0 leaves an empty array, the case of a zone without
                // badges.
                for (var b = 0; b < badges[i]; b++)
                {
                    var a = new GameObject("Badge" + b);
                    a.transform.SetParent(go.transform, false);
                    anchors.Add(a.transform);
                }
                zone._lockElementsAnchors = anchors.ToArray();
                list.Add(zone);
                Zones[types[i]] = zone;
            }
            Handler._zones = list.ToArray();
            // Waking the home comes last because it initialises the zones: the settings, badge
            // template, star effect and zone list must be in place by then.
            home.gameObject.SetActive(true);
        }

        public bool[] Unlocked => Handler.Zones.Select(z => z.IsUnlocked).ToArray();
    }

    /// <summary>
    /// Row 1: the free first floor leaves 10, the second floor takes 8, and the 2 left can't pay 5
    /// for the backyard. Row 2: 12 is too much for 10, but the walk goes on and the backyard takes
    /// 5, leaving 5. The last row pays 0 + 15 + 30 = 45 exactly, so a zone opens when the stars
    /// just equal its cost.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { 0, 8, 5 }, new[] { true, true, false }, 2)]
    [InlineData(10, new[] { 0, 12, 5 }, new[] { true, false, true }, 5)]
    [InlineData(0, new[] { 0, 15, 30 }, new[] { true, false, false }, 0)]
    [InlineData(45, new[] { 0, 15, 30 }, new[] { true, true, true }, 0)]
    public void InitializeWalksEveryZoneSpendingWhatEarlierZonesLeave(int total, int[] costs, bool[] unlocked, int left)
    {
        EngineRuntime.Reset();
        using var scope = new CoreScope();
        Record.StarsCount = total;
        var scene = new ZoneScene(costs, new[] { 1, 1, 1 });
        // The home root initialises its zones when it wakes; a second call changes nothing.
        scene.Handler.Initialize();
        Assert.Equal(unlocked, scene.Unlocked);
        Assert.Equal(left, scene.Handler.CurrentStarsCount);
        for (var i = 0; i < costs.Length; i++)
            Assert.Equal(!unlocked[i], scene.UI.ZonesLockElements.ContainsKey(scene.Handler.Zones[i].ZoneType));
    }

    [Fact]
    public void AddingStarsTriesOnlyTheFirstLockedZone()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        Record.StarsCount = 10;
        var scene = new ZoneScene(new[] { 0, 12, 20 }, new[] { 1, 1, 1 });
        scene.Handler.Initialize();
        Assert.Equal(new[] { true, false, false }, scene.Unlocked);

        // 30 stars would pay the backyard, but only the second floor is tried: it opens with its show.
        scene.Handler.AddStars(20, Vector3.Zero, false);
        // Unlocking doesn't lower the recorded total: it is 10 + 20 = 30, and the 12 paid shows up
        // only in CurrentStarsCount, 30 - 12 = 18.
        Assert.Equal(30, Record.StarsCount);
        Assert.Equal(new[] { true, true, false }, scene.Unlocked);
        Assert.True(scene.Handler.IsShowRunning);
        CoreScope.Frames(rt, 5f);
        Assert.False(scene.Handler.IsShowRunning);
        Assert.Equal(18, scene.Handler.CurrentStarsCount);
        Assert.False(scene.UI.ZonesLockElements.ContainsKey(ZoneType.SecondFloor));
        Assert.False(scene.Zones[ZoneType.Backyard].IsUnlocked);
    }

    /// <summary>
    /// Columns are the zone's cost, its badges, the stars that fly into each badge and how much
    /// each star takes off the badge's number. The stars are the cost capped at 15, and the step is
    /// the cost divided by them, rounded down: 40 gives 15 stars of 40 / 15 = 2, while 12 gives 12
    /// stars of 1.
    /// </summary>
    [Theory]
    [InlineData(40, 1, 15, 2)]
    [InlineData(12, 1, 12, 1)]
    [InlineData(30, 2, 15, 2)]
    public void TheShowFliesUpToFifteenStarsIntoEachBadgeAndFinishesOnce(int cost, int badges, int stars, int step)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        var scene = new ZoneScene(new[] { 0, cost }, new[] { 1, badges });
        scene.Handler.Initialize();
        var badgeList = scene.UI.GetLockElements(ZoneType.SecondFloor).ToList();
        Assert.Equal(badges, badgeList.Count);
        Assert.All(badgeList, b => Assert.Equal(cost, b.StarsCount));
        var confetti = 0;
        scene.Handler.OnZoneUnlocked += (_, _) => confetti++;
        scene.Handler.AddStars(cost, Vector3.Zero, false);
        // Without a gameplay camera the show pays at once.
        CoreScope.Frames(rt, 0.05f);
        Assert.Equal(badges * stars, scene.UI.StarsVFX!.InFlightCount);
        CoreScope.Frames(rt, 0.2f + 14 * 0.06f + 0.75f);
        // A badge with cost 40 stands at 40 - 15 * 2 = 10 here, the remainder that whole steps
        // don't cover; 12 and 30 come down to 0. The show is still running at this point.
        Assert.All(badgeList, b => Assert.Equal(cost - stars * step, b.StarsCount));
        Assert.True(scene.Handler.IsShowRunning);
        CoreScope.Frames(rt, 2f);
        Assert.False(scene.Handler.IsShowRunning);
        Assert.Equal(1, confetti);
        Assert.Empty(scene.UI.ZonesLockElements);
        Assert.Equal(0, scene.Handler.CurrentStarsCount);
    }

    [Fact]
    public void AZoneWithoutBadgesStillGivesTouchAndCameraBack()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        // With no badge there is nothing for stars to fly into, so the show must end without
        // waiting for an arrival.
        var scene = new ZoneScene(new[] { 0, 5 }, new[] { 1, 0 });
        scene.Handler.Initialize();
        Assert.Contains(Log.Recent, e => e.level == LogLevel.Error && e.text.Contains("no lock-badge anchors"));
        scene.Handler.AddStars(5, Vector3.Zero, false);
        Assert.True(scene.Handler.IsShowRunning);
        CoreScope.Frames(rt, 4f);
        Assert.False(scene.Handler.IsShowRunning);
        Assert.True(scene.Zones[ZoneType.SecondFloor].IsUnlocked);
    }

    /// <summary>
    /// Three stories and a three-star product add up to 6. Use of a second-floor room brings that
    /// to 8, which is what the second floor costs. A record that already has stars, such as 4, is
    /// left alone, and one with no progress stays at 0.
    /// </summary>
    [Theory]
    // stars before, stories completed, paid product stars, whether a second-floor room was used, expected stars
    [InlineData(0, 3, 3, true, 8)]
    [InlineData(0, 3, 3, false, 6)]
    [InlineData(4, 3, 3, true, 4)]
    [InlineData(0, 0, 0, false, 0)]
    public void OldRecordsGetTheirStarsRebuiltOnce(int before, int stories, int productStars, bool usedSecondFloor, int expected)
    {
        EngineRuntime.Reset();
        using var scope = new CoreScope();
        var s = GameSettings.Instance;
        s._zoneSettings.Clear();
        s._zoneSettings.Add(new ZoneSettings { zoneType = ZoneType.FirstFloor, starsCountToUnlock = 0, rooms = new[] { RoomType.LivingRoom } });
        s._zoneSettings.Add(new ZoneSettings { zoneType = ZoneType.SecondFloor, starsCountToUnlock = 8, rooms = new[] { RoomType.Bedroom } });
        s._houseRoomSettings.Clear();
        s._houseRoomSettings.Add(new HouseRoomSettings { _roomType = RoomType.LivingRoom, _metaStories = { MetaStoryType.Friend, MetaStoryType.LivingRoom_TV } });
        s._houseRoomSettings.Add(new HouseRoomSettings { _roomType = RoomType.Bedroom, _pointsToUnlock = 2, _metaStories = { MetaStoryType.Bedroom_Bed },
            _housePartTypes = { HousePartSetType.Bedroom_Carpet } });
        Record.StarsCount = before;
        var done = new[] { MetaStoryType.HouseDreamAndPurchase, MetaStoryType.Friend, MetaStoryType.LivingRoom_TV };
        foreach (var story in done.Take(stories)) Record.СompletedMetaStories.Add(story);
        if (productStars > 0)
        {
            s._paidProductSettings.Add(new GameSettings.PaidProductDescriptor { _id = "old_sofa", _starsCount = productStars, _setType = HousePartSetType.LivingRoom_Sofa });
            Record.PaidProducts.Add("old_sofa");
        }
        // The carpet leads to the second floor through the settings above: the bedroom lists
        // Bedroom_Carpet and the second floor lists Bedroom.
        if (usedSecondFloor) Record.PaidProducts.Add("bedroom_carpet_1");
        if (usedSecondFloor) Record.ProductWasSelected("bedroom_carpet_1");
        ZonesHandler.PrepareForOldVersions();
        Assert.Equal(expected, Record.StarsCount);
        // The second call finds the rebuilt total and must not add to it.
        ZonesHandler.PrepareForOldVersions();
        Assert.Equal(expected, Record.StarsCount);
    }
}
