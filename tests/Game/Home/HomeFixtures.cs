/*
 * Builds configurations and bare scene objects in code, so that room tests need no authored scene.
 * Rooms and ThreeRooms produce the settings, while Room and Home produce objects that are returned
 * inactive. The caller finishes the wiring and then activates them, the home first and the rooms
 * after it, and the components start with their fields already filled.
 */
using Engine;
using Engine.Physics;

namespace Tests.Game.Home;

/// <summary>Configurations and small scene objects for the house tests.</summary>
public static class HomeFixtures
{
    /// <summary>Rooms in order with the given points each; the first decor set and story of each room as listed.</summary>
    public static GameSettings Rooms(params (RoomType room, int points, HousePartSetType set, MetaStoryType story)[] rows)
    {
        var s = new GameSettings();
        s._levels.Add(new GameSettings.LevelDescriptor { _scene = "L1" });
        s._levels.Add(new GameSettings.LevelDescriptor { _scene = "L2" });
        s._levels.Add(new GameSettings.LevelDescriptor { _scene = "L3" });
        s._minLevelToRepeat = 1;
        foreach (var (room, points, set, story) in rows)
        {
            var row = new HouseRoomSettings { _roomType = room, _pointsToUnlock = points };
            // None leaves the list empty, which gives a room without decor; the story below works
            // the same way.
            if (set != HousePartSetType.None) row._housePartTypes.Add(set);
            if (story != MetaStoryType.None) row._metaStories.Add(story);
            s._houseRoomSettings.Add(row);
            s._houseRoomVisualSettings.Add(new HouseRoomVisualSettings { _roomType = room, _roomIcon = "Icons/Rooms/" + room });
        }
        // One zone holds all the rooms and costs no stars, so only the room points decide what is
        // unlocked.
        s._zoneSettings.Add(new ZoneSettings { zoneType = ZoneType.FirstFloor, starsCountToUnlock = 0, rooms = rows.Select(r => r.room).ToArray() });
        return s;
    }

    /// <summary>Rows with 0, 3 and 5 points: thresholds 0, 3, 8.</summary>
    public static GameSettings ThreeRooms() => Rooms(
        (RoomType.LivingRoom, 0, HousePartSetType.LivingRoom_Sofa, MetaStoryType.LivingRoom_TV),
        (RoomType.Bedroom, 3, HousePartSetType.Bedroom_Carpet, MetaStoryType.Bedroom_Bed),
        (RoomType.Kitchen, 5, HousePartSetType.Kitchen_Stove, MetaStoryType.Fire_Alert));

    /// <summary>A room object with a trigger box of the given size at the position, and a lock collider child.</summary>
    public static HouseRoom Room(RoomType type, Vector3 position, Vector3 size, params Vector3[] badgeAnchors)
    {
        var go = new GameObject("Room_" + type);
        // Must come before AddComponent: on an active object the room would start at once, before
        // its type, lock and anchors are set.
        go.SetActive(false);
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        var room = go.AddComponent<HouseRoom>();
        room._roomType = type;
        var lockCollider = new GameObject("Lock");
        lockCollider.transform.SetParent(go.transform, false);
        // A plain object without a collider component is enough, since its active flag tells
        // whether the room is locked.
        room._collider = lockCollider;
        var anchors = new List<Transform?>();
        foreach (var p in badgeAnchors)
        {
            var a = new GameObject("Badge");
            a.transform.SetParent(go.transform, false);
            // Set after parenting and in world space, so the anchor stays where the caller asked:
            // (4, 3, 0) under a room at (4, 0, 0) becomes (0, 3, 0) locally.
            a.transform.position = p;
            anchors.Add(a.transform);
        }
        room._lockElementAnchors = anchors.ToArray();
        var spawn = new GameObject("HeroSpawn");
        spawn.transform.SetParent(go.transform, false);
        // Only the hero gets a spawn anchor, at the room's origin. A test that needs another
        // character's start has to add it.
        room._characterAnchors.Add(new HouseRoom.CharacterTransform { characterType = CharacterType.Hero, anchor = spawn.transform });
        return room;
    }

    /// <summary>A home root with a badge handler whose badge template is a plain object.</summary>
    public static HomeHandler Home()
    {
        var root = new GameObject("Home");
        // Inactive for the same reason as the rooms: the badge handler and its template are
        // attached further down.
        root.SetActive(false);
        var home = root.AddComponent<HomeHandler>();
        var ui = new GameObject("Badges");
        ui.transform.SetParent(root.transform, false);
        var handler = ui.AddComponent<HouseRoomsUIHandler>();
        var template = new GameObject("BadgeTemplate");
        // The template is only there to be copied and must not appear as a badge itself.
        template.SetActive(false);
        template.transform.SetParent(root.transform, false);
        var badge = template.AddComponent<HouseRoomLockElement>();
        template.AddComponent<global::Engine.UI.CanvasGroup>();
        handler._lockElementTemplate = badge;
        home._houseRoomsUIHandler = handler;
        return home;
    }
}
