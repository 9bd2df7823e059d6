using Engine;
using Engine.Rendering;
using Xunit;

namespace Tests.Game.Level.Levels;

/// <summary>
/// Levels one and two at the camera's follow size in the 540 x 960 window: wherever the hero takes a quest object,
/// the object, the hero and the zone it goes to are in view with a margin; and at every corner of the room the
/// view shows the dressed yard, not the bare background.
/// </summary>
public class LevelFramingTests
{
    const float Margin = 0.05f;

    static void FrameOn(GameplayCamera camera, Vector3 hero) => camera.transform.position = camera.GetCameraPositionForPoint(hero);

    static bool InView(Camera camera, Vector3 p, float margin)
    {
        var v = camera.WorldToViewportPoint(p);
        return v.X >= margin && v.X <= 1 - margin && v.Y >= margin && v.Y <= 1 - margin;
    }

    static IEnumerable<Vector3> ZoneCorners(ObjectTriggerZone zone)
    {
        var b = zone.GetComponent<global::Engine.Physics.BoxCollider>()!.bounds;
        foreach (var x in new[] { b.min.X, b.max.X })
            foreach (var z in new[] { b.min.Z, b.max.Z })
                yield return new Vector3(x, 0, z);
    }

    [Theory]
    [InlineData("Level1")]
    [InlineData("Level2")]
    public void Each_quest_object_is_taken_with_its_zone_in_view(string level)
    {
        var (_, quest, hero) = LevelSceneTests.Load(level);
        var camera = GameplayCamera.Instance!;
        var cam = camera.Camera!;
        var zone = EngineObject.FindObjectOfType<ObjectTriggerZone>()!;
        var floor = Basement.Instance!.CalculateSceneBounds();
        var objects = EngineObject.FindObjectsOfType<PortableObject>().Where(quest.IsQuestObjectAndNotCollected).ToList();
        Assert.NotEmpty(objects);
        foreach (var item in objects)
        {
            var at = item.transform.position;
            // The hero takes it from any side he can stand on, an arm's length away.
            foreach (var side in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
            {
                var stand = new Vector3(at.X, 0, at.Z) + side;
                if (MathF.Abs(stand.X) > floor.extents.X - 0.5f || MathF.Abs(stand.Z) > floor.extents.Z - 0.5f) continue;
                FrameOn(camera, stand);
                Assert.True(InView(cam, stand, Margin), $"{level}: hero at {stand} out of view");
                Assert.True(InView(cam, at, Margin), $"{level}: {item.name} out of view");
                foreach (var c in ZoneCorners(zone))
                    Assert.True(InView(cam, c, Margin), $"{level}: zone corner {c} out of view with the hero at {stand} taking {item.name}");
            }
        }
    }

    [Theory]
    [InlineData("Level1")]
    [InlineData("Level2")]
    public void At_every_corner_of_the_room_the_view_ends_on_the_yard(string level)
    {
        LevelSceneTests.Load(level);
        var camera = GameplayCamera.Instance!;
        var cam = camera.Camera!;
        var floor = Basement.Instance!.CalculateSceneBounds();
        var yard = GameObject.Find("Yard")!;
        var ground = yard.GetComponentsInChildren<MeshRenderer>().Where(r => r.gameObject.name is "Lawn" or "Street")
            .Select(r => r.bounds).ToList();
        Assert.Equal(2, ground.Count);
        foreach (var sx in new[] { -1f, 1f })
            foreach (var sz in new[] { -1f, 1f })
            {
                var hero = new Vector3(sx * (floor.extents.X - 0.6f), 0, sz * (floor.extents.Z - 0.6f));
                FrameOn(camera, hero);
                foreach (var v in new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1), new Vector2(1, 1) })
                {
                    var ray = cam.ViewportPointToRay(v);
                    Assert.True(ray.direction.Y < 0, "the view looks down");
                    var hit = ray.origin + ray.direction * (-ray.origin.Y / ray.direction.Y);
                    Assert.True(ground.Any(g => hit.X >= g.min.X && hit.X <= g.max.X && hit.Z >= g.min.Z && hit.Z <= g.max.Z),
                        $"{level}: with the hero at {hero} the view's corner {v} shows bare ground at {hit}");
                }
            }
    }

    /// <summary>
    /// The mop level's vase spills as the level opens, with the hero where he starts: every colleague's startle
    /// emoji, rising to 4 units over its head, stays whole in the view, below its top margin.
    /// </summary>
    [Fact]
    public void Level4_every_guests_emoji_rises_inside_the_view()
    {
        var (_, _, hero) = LevelSceneTests.Load("Level4");
        var camera = GameplayCamera.Instance!;
        var cam = camera.Camera!;
        FrameOn(camera, hero.transform.position);
        var guests = EngineObject.FindObjectsOfType<NPC>(true).ToArray();
        Assert.Equal(3, guests.Length);
        // The icon: 96 of the 1080 x 1920 canvas units, bounced up to 1.25 times.
        float halfW = 0.5f * 1.25f * 96f / 1080f, halfH = 0.5f * 1.25f * 96f / 1920f;
        var outside = new List<string>();
        foreach (var g in guests)
        {
            var top = cam.WorldToViewportPoint(g.transform.position + new Vector3(0, 4f, 0));
            if (top.Y + halfH > 1 - Margin || top.X - halfW < 0 || top.X + halfW > 1) outside.Add($"{g.name}'s emoji at {top}");
        }
        Assert.True(outside.Count == 0, string.Join("; ", outside));
    }
}
