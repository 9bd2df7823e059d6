/*
 * Checks on the home scene that furniture cuts holes in the navigation mesh and that characters
 * still get everywhere around it. Footprint turns a box collider into a floor rectangle and
 * Outside measures how far a point is from it; the clearance checks are built on these two, while
 * Walkable asks the mesh itself. Tests that furnish the house do so before
 * WanderingTests.OpenWithGirl loads it, then tick a few frames so that the carving is in place
 * before the mesh is queried. The last test changes parts while the scene runs and ticks after
 * each change.
 */
using Engine;
using Engine.Navigation;
using Engine.Physics;
using Engine.Content;
using Home.Navigation;
using Newtonsoft.Json.Linq;
using Tests.Game.Core;
using Xunit;

namespace Tests.Game.Home;

/// <summary>Bought furniture carves the navigation mesh: the girl and the cat walk around it, and it follows a switch.</summary>
public class FurnitureCarvingTests
{
    const float Frame = 1 / 60f;
    static GameStatistics Record => CoreScope.Record;

    /// <summary>
    /// Runs whole frames, rounded to the nearest: 0.1 s becomes 6 ticks.
    /// </summary>
    static void Seconds(EngineRuntime rt, float s)
    {
        for (int i = 0; i < (int)MathF.Round(s / Frame); i++) rt.Tick(Frame);
    }

    /// <summary>The floor rectangle (x0, x1, z0, z1) of a box collider, from its world corners.</summary>
    static (float x0, float x1, float z0, float z1) Footprint(BoxCollider c)
    {
        var m = c.transform.localToWorldMatrix;
        float x0 = float.MaxValue, x1 = float.MinValue, z0 = float.MaxValue, z1 = float.MinValue;
        // The three low bits of k pick the sides of the box, so 5 is +x, -y, +z. Each corner is
        // taken to world space before the minimum and maximum, so for a turned box the result is
        // the enclosing axis-aligned rectangle: a 2 by 1 box at 45 degrees gives about 2.12 by
        // 2.12, larger than the box itself.
        for (int k = 0; k < 8; k++)
        {
            var corner = c.center + new Vector3((k & 1) == 0 ? -0.5f : 0.5f, (k & 2) == 0 ? -0.5f : 0.5f, (k & 4) == 0 ? -0.5f : 0.5f) * c.size;
            var w = Vector3.Transform(corner, m);
            x0 = MathF.Min(x0, w.X); x1 = MathF.Max(x1, w.X); z0 = MathF.Min(z0, w.Z); z1 = MathF.Max(z1, w.Z);
        }
        return (x0, x1, z0, z1);
    }

    /// <summary>
    /// Distance on the floor from p to the rectangle, 0 when p is inside or on the edge; height is
    /// ignored. For x from 0 to 2, z from 0 to 1 and a point at (5, 5), dx is 3 and dz is 4, so the
    /// result is 5.
    /// </summary>
    static float Outside((float x0, float x1, float z0, float z1) f, Vector3 p)
    {
        float dx = MathF.Max(MathF.Max(f.x0 - p.X, 0), p.X - f.x1), dz = MathF.Max(MathF.Max(f.z0 - p.Z, 0), p.Z - f.z1);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>The fixtures the incidents happen at (fish tank, shower corner, microwave shelf), solid like the furniture.</summary>
    static List<(string name, (float x0, float x1, float z0, float z1) box)> Fixtures()
    {
        var root = GameObject.Find("IncidentFixtures");
        Assert.NotNull(root);
        // Triggers are left out because they don't block anyone. The minimum count keeps the later
        // checks from passing on an empty list.
        var fixtures = root!.GetComponentsInChildren<BoxCollider>().Where(c => !c.isTrigger).Select(c => (c.gameObject.name, Footprint(c))).ToList();
        Assert.True(fixtures.Count >= 3, $"{fixtures.Count} solid incident fixtures");
        return fixtures;
    }

    /// <summary>The active solid furniture parts (carpets, wall pieces and the cat are walked over or under) and the incident
    /// fixtures, with their floor rectangles.</summary>
    static List<(string name, (float x0, float x1, float z0, float z1) box)> CarvingParts() =>
        HomeHandler.HousePartsHandler.Parts
            .Where(p => p != null && p.gameObject.activeInHierarchy && p.GetComponent<BoxCollider>() is { isTrigger: false })
            .Select(p => (p.name, Footprint(p.GetComponent<BoxCollider>()!))).Concat(Fixtures()).ToList();

    /// <summary>
    /// The nearest mesh point must lie within 0.05, so the open floor next to a hole does not make
    /// a point inside the hole count as walkable.
    /// </summary>
    static bool Walkable(Vector3 p) => NavMesh.SamplePosition(p, out var hit, 0.05f, NavMesh.AllAreas) && hit.distance < 0.05f;

    /// <summary>Where the scenarios' templates stand characters on the ground floor: marks and way points.</summary>
    static IEnumerable<(string where, Vector3 at)> GroundMarks()
    {
        var root = Path.Combine(ContentPaths.Root, "templates", "Scenarios");
        foreach (var file in Directory.GetFiles(root, "*.json", SearchOption.AllDirectories))
        {
            var story = Path.GetFileNameWithoutExtension(file);
            // Walks the objects nested at any depth below the root of each template. Coordinates
            // are used as written, with no parent offset applied.
            foreach (var node in JObject.Parse(File.ReadAllText(file)).Descendants().OfType<JObject>())
            {
                var name = (string?)node["name"] ?? "";
                // Marks are recognised by how their names end or begin, so a mark named
                // differently is not checked. Way points need no name: any object with a _points
                // array yields them.
                bool mark = name.EndsWith("Target") || name.EndsWith("Spawn") || name.EndsWith("Start") || name.EndsWith("Meeting") || name.StartsWith("InsidePoint");
                if (mark && node["position"] is JArray p) yield return ($"{story}/{name}", new Vector3((float)p[0], (float)p[1], (float)p[2]));
                if (node["_points"] is JArray points)
                    for (int i = 0; i < points.Count; i++)
                        yield return ($"{story}/way {i}", new Vector3((float)points[i][0]!, (float)points[i][1]!, (float)points[i][2]!));
            }
        }
    }

    [Fact]
    public void Every_story_mark_and_spawn_stands_clear_of_every_variant_of_the_furniture_and_of_the_incident_fixtures()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        WanderingTests.OpenWithGirl(rt, 20);
        // Unlike CarvingParts this keeps inactive parts too, so variants that are not bought are
        // measured as well. Footprint needs just the transform and the collider's box, which an
        // inactive part also has.
        var parts = HomeHandler.HousePartsHandler.Parts
            .Where(p => p != null && p.GetComponent<BoxCollider>() is { isTrigger: false })
            .Select(p => (p.name, box: Footprint(p.GetComponent<BoxCollider>()!))).Concat(Fixtures()).ToList();
        // Outside ignores height, so marks from the upper floor must go first or they would be
        // compared with furniture standing below them.
        var marks = GroundMarks().Where(m => m.at.Y < 1f).ToList();
        // The rooms' spawn anchors of hero and girl too.
        foreach (var room in HomeHandler.HouseRoomsHandler.Rooms.Values)
            if (room != null)
                foreach (var (type, anchor) in room.CharactersPositionsByType)
                    if (anchor != null && anchor.position.Y < 1f) marks.Add(($"{room.name}/{type} spawn", anchor.position));
        // Guards against a pass with nothing checked, should the template folder or the naming of
        // marks change.
        Assert.True(marks.Count > 80, $"{marks.Count} marks");
        var failures = new List<string>();
        // The point itself must be at least 0.5 from each rectangle, which leaves room for a body
        // around it. Failures are gathered so that one run reports them all.
        foreach (var (where, at) in marks)
            foreach (var (name, box) in parts)
                if (Outside(box, at) < 0.5f) failures.Add($"{where} at {at} stands {Outside(box, at):0.00} from {name}");
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void With_every_set_furnished_every_girl_and_cat_spot_reaches_every_other(int variant)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        // The selection is recorded before the house opens, so the scene starts with these
        // variants already shown.
        FurnishedDoorwayTests.FurnishEverySet(variant);
        WanderingTests.OpenWithGirl(rt, 20, cat: true);
        Seconds(rt, 0.1f);
        var parts = CarvingParts();
        Assert.True(parts.Count > 15, $"{parts.Count} carving parts");
        // The furniture carves: no part's middle is walkable.
        foreach (var (name, f) in parts)
            Assert.False(Walkable(new Vector3((f.x0 + f.x1) / 2, 0.05f, (f.z0 + f.z1) / 2)), $"{name} does not carve");

        // Spots in rooms that are still locked are dropped, since no path to them is required.
        var spots = AILocationTargetCollection.Instance!.LocationTargets
            .Where(t => t?.Transform != null && HomeHandler.HouseRoomsHandler.IsPointAvailable(t.Transform.position))
            .Select(t => (name: t!.Transform!.name, at: t.Transform.position)).ToList();
        Assert.True(spots.Count >= 15, $"{spots.Count} spots in unlocked rooms");
        var failures = new List<string>();
        foreach (var s in spots)
            foreach (var (name, f) in parts)
                if (Outside(f, s.at) < 0.5f) failures.Add($"{s.name} stands {Outside(f, s.at):0.00} from {name}");
        // One path object is reused for all the queries, so its status and corners belong to the
        // latest call and are read before the next one.
        var path = new NavMeshPath();
        for (int a = 0; a < spots.Count; a++)
            for (int b = 0; b < spots.Count; b++)
            {
                // Both directions of each pair are tried: 15 spots make 210 queries. The status is
                // checked beside the return value because a path that ends short of its goal is a
                // failure here too.
                if (a == b) continue;
                if (!NavMesh.CalculatePath(spots[a].at, spots[b].at, NavMesh.AllAreas, path) || path.status != NavMeshPathStatus.PathComplete)
                    failures.Add($"{spots[b].name} is not reached from {spots[a].name} ({path.status}, ends at {(path.cornerCount > 0 ? path.corners[^1] : default)})");
            }
        Assert.True(failures.Count == 0, $"variant {variant}:\n" + string.Join("\n", failures));
    }

    [Theory]
    [InlineData(0, 1.2f, -3.2f, 4.5f, -1.7f)]   // the kitchen, past the table and chairs
    [InlineData(1, 1.2f, -3.2f, 4.5f, -1.7f)]
    [InlineData(2, 1.2f, -3.2f, 4.5f, -1.7f)]
    [InlineData(1, -5.2f, 1.0f, -2.3f, 2.6f)]   // the bedroom, round the foot of the bed
    [InlineData(1, -12.5f, -4.3f, -12.5f, 0.3f)] // the street, round the car
    public void The_girl_walks_around_the_furniture_of_a_room(int variant, float fromX, float fromZ, float toX, float toZ)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        FurnishedDoorwayTests.FurnishEverySet(variant);
        var (_, girl) = WanderingTests.OpenWithGirl(rt, 20);
        // Stops the AI so that the order given below is what moves the girl, and puts the hero
        // about 3 units or more away from the straight routes, where he is not in her way.
        AIModule.StopAll();
        HomeHandler.Instance!.MainCharacter!.CharacterRigidbody!.position = new Vector3(-10, 0, 2);
        Seconds(rt, 0.1f);
        var parts = CarvingParts();
        var from = new Vector3(fromX, 0, fromZ);
        var to = new Vector3(toX, 0, toZ);
        // The straight way crosses furniture: only the carving sends her round it.
        bool crosses = false;
        // Samples the straight line in steps of a fiftieth; a distance of 0 means that the sample
        // lies inside a footprint. Without such a crossing the walk would prove nothing about
        // carving.
        for (float t = 0; t <= 1; t += 0.02f)
            crosses |= parts.Any(p => Outside(p.box, Vector3.Lerp(from, to, t)) == 0);
        Assert.True(crosses, "the straight way between the ends crosses no furniture");

        girl.transform.position = from;
        var agent = EngineObject.FindObjectOfType<NavigationController>()!;
        agent.MoveCharacterTo(girl, to, 3f);
        // Keeps the nearest approach over the whole walk together with the part and place, so that
        // a failure names the spot.
        var closest = (dist: float.MaxValue, part: "", at: Vector3.Zero);
        // Gives her at most 600 frames, which is 10 seconds; running out shows up as a failed
        // arrival below.
        for (int i = 0; i < 600 && Flat(girl.transform.position, to) > 0.2f; i++)
        {
            rt.Tick(Frame);
            foreach (var (name, f) in parts)
            {
                var d = Outside(f, girl.transform.position);
                if (d < closest.dist) closest = (d, name, girl.transform.position);
            }
        }
        Assert.True(Flat(girl.transform.position, to) <= 0.2f, $"the girl stops at {girl.transform.position}");
        // Measured from her position and not from the edge of her body, so 0.25 is the least
        // distance of her centre line from a footprint.
        Assert.True(closest.dist >= 0.25f, $"the girl passes {closest.dist:0.00} from {closest.part} at {closest.at}");
    }

    static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    [Fact]
    public void A_part_switched_in_carves_and_switched_out_leaves_the_floor_walkable_again()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        WanderingTests.OpenWithGirl(rt, 20);
        Seconds(rt, 0.1f);
        var handler = HomeHandler.HousePartsHandler;
        var cars = handler.HousePartByType(HousePartSetType.Street_Car);
        Assert.Equal(3, cars.Count);
        var middle = cars[0].GetComponent<BoxCollider>()!;
        var (x0, x1, z0, z1) = Footprint(middle);
        // The middle of the first car's box serves as the probe for the other two cars as well, so
        // their boxes must also cover this point.
        var at = new Vector3((x0 + x1) / 2, 0.05f, (z0 + z1) / 2);
        Assert.True(Walkable(at), "the car's bay is walkable before a car is bought");
        int carves = NavMesh.World.CarveCount;

        // Previewed in the picker: carved the frame after; the preview undone: walkable again.
        handler.PreviewProductsInSet(HousePartSetType.Street_Car, [cars[1].Id]);
        // The mesh follows a switched part on the next tick, so each change below is followed by
        // one frame before the floor is probed.
        rt.Tick(Frame);
        Assert.False(Walkable(at), "a previewed car does not carve");
        Assert.True(NavMesh.World.CarveCount > carves);
        // An empty preview shows no variant at all, and as no car is bought yet the bay is free
        // again.
        handler.PreviewProductsInSet(HousePartSetType.Street_Car, []);
        rt.Tick(Frame);
        Assert.True(Walkable(at), "the bay stays carved after the preview");

        // Bought and selected, then another variant: the carving follows the shown car.
        Record.ProductWasPaid(cars[0].Id, null, null, false);
        Record.ProductWasSelected(cars[0].Id);
        handler.UpdateProducts();
        rt.Tick(Frame);
        Assert.False(Walkable(at), "the bought car does not carve");
        Record.ProductWasPaid(cars[2].Id, null, null, false);
        Record.ProductWasSelected(cars[2].Id);
        handler.UpdateProducts();
        rt.Tick(Frame);
        // The floor is carved before and after the switch, so the walkable check can't tell which
        // car does it. The active flags here and on the obstacles below do.
        Assert.False(cars[0].gameObject.activeSelf);
        Assert.False(Walkable(at), "the newly selected car does not carve");
        // Made from the collider: a carving box of its centre and size; the switched-out car's one no longer counts.
        var obstacle = cars[0].GetComponent<NavMeshObstacle>()!;
        Assert.True(obstacle.carving && obstacle.shape == NavMeshObstacleShape.Box && obstacle.size == middle.size && obstacle.center == middle.center);
        Assert.False(obstacle.isActiveAndEnabled);
        Assert.True(cars[2].GetComponent<NavMeshObstacle>()!.isActiveAndEnabled);
    }
}
