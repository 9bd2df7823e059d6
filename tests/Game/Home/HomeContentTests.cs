/*
 * Compares the hub scene and its resources with GameSettings, so that a configured product, zone
 * or look without its counterpart is noticed. The tests open the hub through HubSceneTests.OpenHub
 * after resetting the engine and creating a CoreScope, then mostly walk a settings list and look
 * up the matching object through HomeHandler or Resources. The zone test goes further and plays an
 * unlock, which needs ticks to run its course.
 */
using Engine;
using Engine.Platform;
using Engine.Rendering;
using Tests.Game.Core;
using Xunit;

namespace Tests.Game.Home;

/// <summary>The authored home content against the configuration.</summary>
public class HomeContentTests
{
    /// <summary>
    /// Read through the scope on each use, so it follows the CoreScope of the running test.
    /// </summary>
    static GameStatistics Record => CoreScope.Record;

    [Fact]
    public void EveryProductHasOneActivePartAndEverySetItsPlaceholderAnchorsAndIcons()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        var settings = GameSettings.Instance;
        HubSceneTests.OpenHub(rt);
        var parts = HomeHandler.HousePartsHandler.Parts;
        // Equal counts, distinct ids and the Single lookup in the loop together prove a one-to-one
        // match: no product lacks a part, and no part is extra or doubled.
        Assert.Equal(settings._paidProductSettings.Count, parts.Count);
        Assert.Equal(parts.Count, parts.Select(p => p.Id).Distinct().Count());
        foreach (var product in settings._paidProductSettings)
        {
            var part = parts.Single(p => p.Id == product.Id);
            Assert.Equal(product.SetType, part.SetType);
            Assert.NotNull(part.Placeholder);
            Assert.NotNull(part.BubbleAnchor);
            Assert.NotNull(part._puffAnchor);
            var bridge = part.GetComponent<HousePartColliderBridge>();
            // The bridge sits on the same object as the box collider and must lead back to this
            // very part, or a hit on the collider would be credited to another one.
            Assert.Same(part, bridge!.ConnectedObject);
            Assert.NotNull(part.GetComponent<global::Engine.Physics.BoxCollider>());
            // The icon is only a path in the settings, so a wrong one shows up nowhere but in the
            // load, as null.
            Assert.NotNull(Resources.Load<global::Engine.UI.Sprite>(product.Icon));
            // The set's room lists it.
            Assert.Contains(settings.HouseRoomSettings, r => r.HousePartTypes.Contains(product.SetType));
        }
        var registry = HomeLevelObjects.Current!;
        Assert.NotNull(registry.DirtyCarController);
        Assert.NotNull(registry.DirtyCarpetController);
        Assert.Same(HomeHandler.HousePartsHandler.GetHousePart(HousePartSetType.Street_Car), registry.Car);
        // The hub opened this way has no cat, so users of the registry have to expect null here.
        Assert.Null(registry.Cat);
        Assert.False(Log.Contains(LogLevel.Error, "house part"));
    }

    [Theory]
    [InlineData(HousePartSetType.LivingRoom_Carpet, RoomType.LivingRoom)]
    [InlineData(HousePartSetType.Bedroom_Carpet, RoomType.Bedroom)]
    [InlineData(HousePartSetType.Bathroom_Carpet, RoomType.Bathroom)]
    public void EveryCarpetLiesOnItsRoomsFloor(HousePartSetType set, RoomType room)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        HubSceneTests.OpenHub(rt);
        // Looks up a child named "Floor" under the room; renaming it in the scene breaks this
        // test.
        var floor = HomeHandler.HouseRoomsHandler.GetRoom(room)!.transform.Find("Floor")!.GetComponent<MeshRenderer>()!;
        var tinted = HomeLevelObjects.Current!.DirtyCarpetController!._materials;
        var carpets = HomeHandler.HousePartsHandler.HousePartByType(set);
        Assert.Equal(3, carpets.Count);
        foreach (var carpet in carpets)
        {
            var pieces = carpet.GetComponentsInChildren<MeshRenderer>(true);
            // The living room's rug takes the street incidents' dirty tint.
            if (set == HousePartSetType.LivingRoom_Carpet) Assert.Contains(pieces, r => tinted.Contains(r.sharedMaterial));
            // Every piece stands above the floor's top, no higher than a rug.
            Assert.All(pieces, r => Assert.InRange(r.bounds.max.Y, floor.bounds.max.Y + 0.005f, floor.bounds.max.Y + 0.1f));
        }
    }

    [Fact]
    public void SceneZonesFollowTheSettingsAndLockedOnesCarryBadges()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        // Set before the hub opens, because the zone handlers take it into account as the scene
        // starts.
        GameSettings.Instance._isZonesEnabled = true;
        HubSceneTests.OpenHub(rt);
        HubSceneTests.Seconds(rt, 0.3f);
        var zones = HomeHandler.Instance!.ZonesHandler!;
        // Compares the order as well as the content, so zones in the scene must be listed as in
        // the settings.
        Assert.Equal(GameSettings.Instance.ZoneSettingsByType.Keys, zones._zones.Select(z => z!.ZoneType));
        Assert.All(zones.Zones, z => Assert.NotEmpty(z.LockElementsAnchors));
        Assert.Equal(new[] { true, false, false }, zones.Zones.Select(z => z.IsUnlocked));
        var ui = HomeHandler.Instance.ZonesUIHandler!;
        // Sorted because the order of dictionary keys is not something to rely on.
        Assert.Equal(new[] { ZoneType.SecondFloor, ZoneType.Backyard }, ui.ZonesLockElements.Keys.OrderBy(k => k));
        Assert.Equal(15, ui.ZonesLockElements[ZoneType.SecondFloor][0].StarsCount);
        Assert.DoesNotContain(Log.Recent, e => e.level == LogLevel.Error && e.text.Contains("Zone"));
        // Stars for the second floor open it with its show; the reached room then starts its unlock.
        Record.RoomPoints = 20;
        // Adds just the 15 stars shown on the second floor's badge. The show counts as running as
        // soon as the call returns, and 6 s of ticks must see it finished.
        zones.AddStars(15, Vector3.Zero, false);
        Assert.True(zones.IsShowRunning);
        HubSceneTests.Seconds(rt, 6f);
        Assert.False(zones.IsShowRunning);
        Assert.True(zones.IsZoneUnlocked(RoomType.SecondFloor));
        // The show must not leave touch input switched off; without a GameState there is nothing
        // to check.
        Assert.True(GameState.Instance == null || GameState.Instance.IsTouchActive);
    }

    [Fact]
    public void EveryLookHasItsIconItsThreeDItemAndItsContainerOnItsCharacter()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        var settings = GameSettings.Instance;
        HubSceneTests.OpenHub(rt);
        var factory = EngineObject.FindObjectOfType<CharactersFactory>()!;
        var hero = HomeHandler.Instance!.MainCharacter!;
        var girl = (GirlCharacter)HomeHandler.Instance.GetCharacter(CharacterType.Girl)!;
        // The two loops cover four lists: hats and suits for the hero, then hats and suits for the
        // girl, each paired with the containers on that character.
        foreach (var (clothes, controller) in new[] { (settings.CharacterClothesSettingsList, hero._clothesController),
                     (settings.GirlClothesSettingsList, girl._clothesController) })
            foreach (var (items, containers) in new[] { (clothes.Hats, controller._hats), (clothes.Suits, controller._suits) })
                foreach (var look in items)
                {
                    Assert.NotNull(Resources.Load<global::Engine.UI.Sprite>(look.IconSprite));
                    // Looks whose ID contains "default" share one 3D item, while each still needs
                    // its own icon and container.
                    var item = look.ID.Contains("default") ? CollectionButton.DefaultItem : look.ID;
                    Assert.NotNull(Resources.Load<GameObject>(UI3DItem.ResourceFolder + item)?.GetComponent<UI3DItem>());
                    // The container is matched by exact ID; a look without one would have nothing
                    // to switch on when worn.
                    Assert.Contains(containers, c => c.Id == look.ID);
                }
        Assert.NotNull(factory);
    }
}
