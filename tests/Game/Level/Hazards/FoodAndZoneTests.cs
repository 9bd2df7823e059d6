/*
 * Covers two zones that react to delivered objects: the gag in which a guest eats food until his
 * belly bursts, and the special zone that frees a locked object. A quest built by Quest says how
 * many of each kind are wanted, and MakeGag joins it to the food zones, the stomach and the guest.
 * The runtime is reset and the mode chosen first, then the quest is made, then whatever reads it.
 * Foods are then placed into zones one at a time.
 */
using Engine;
using Engine.Animation;
using Engine.Physics;
using Xunit;
using static Tests.Game.Level.LevelFixture;

namespace Tests.Game.Level.Hazards;

public class FoodAndZoneTests
{
    static TypedObjectTrigger Quest(params (ObjectColor color, int count)[] pairs)
    {
        var go = Dormant("Quest");
        var quest = go.AddComponent<TypedObjectTrigger>();
        // The pairs are added while the object is inactive, so the quest wakes up with its wanted
        // counts complete.
        foreach (var (color, count) in pairs) quest._typePairs.Add(new TypedObjectTrigger.TypePair { _color = color, _destinationCount = count });
        go.SetActive(true);
        return quest;
    }

    /// <summary>A guest whose visible body is a child the gag hides at the burst.</summary>
    sealed class Guest : NPC
    {
        /// <summary>
        /// Empty overrides keep NPC's own start-up from running; MakeGag sets the one field the gag
        /// needs, the animator.
        /// </summary>
        protected override void Awake() { }
        protected override void Start() { }
    }

    /// <summary>
    /// Carries the parts built by MakeGag to the tests; the null! values only hold until it has
    /// filled them in.
    /// </summary>
    sealed class Gag
    {
        public FoodObjectTriggerZone Zone = null!;
        public FatGuyStomach Stomach = null!;
        public Transform Root = null!;
        public Guest Npc = null!;
        public ObjectTriggerZone[] Zones = null!;
    }

    static Gag MakeGag(TypedObjectTrigger? quest, params ObjectColor[] zoneColors)
    {
        var g = new Gag();
        // Zones stand 4 units apart in the order of the colours given, so index i in Zones matches
        // colour i and a food placed in one zone does not reach the next.
        g.Zones = zoneColors.Select((c, i) => Zone("Zone" + i, new Vector3(i * 4, 1, 0), c)).ToArray();
        var npcGo = Dormant("Guest");
        var body = new GameObject("Body");
        body.transform.SetParent(npcGo.transform, false);
        g.Npc = npcGo.AddComponent<Guest>();
        // The animator sits on the child, so hiding its object at the burst removes the body but
        // leaves the guest itself active.
        g.Npc.animator = body.AddComponent<Animator>();
        npcGo.SetActive(true);
        var go = Dormant("Gag");
        g.Stomach = go.AddComponent<FatGuyStomach>();
        g.Root = new GameObject("RootBone").transform;
        g.Stomach._rootBone = g.Root;
        g.Zone = go.AddComponent<FoodObjectTriggerZone>();
        g.Zone._npc = g.Npc;
        g.Zone._fatGuyStomach = g.Stomach;
        g.Zone._typedObjectTrigger = quest;
        g.Zone._foodPose = new GameObject("Plate").transform;
        g.Zone._zones = g.Zones;
        go.SetActive(true);
        return g;
    }

    /// <summary>
    /// Foods wait far from the zones, 3 units apart by index, so a test should give each food its
    /// own i.
    /// </summary>
    static PortableObject Food(ObjectColor color, int i) => Box("Food" + color + i, new Vector3(-20 - i * 3, 1, 20), color);

    [Fact]
    public void Two_zones_wanting_two_and_three_grow_the_belly_by_fifths_then_it_bursts()
    {
        var rt = EngineRuntime.Reset();
        UseMode(selective: true);
        var quest = Quest((ObjectColor.Burger, 2), (ObjectColor.Cola, 3));
        var g = MakeGag(quest, ObjectColor.Burger, ObjectColor.Cola);
        // The total is the sum of what the quest wants for the zones' kinds, 2 burgers and 3
        // colas.
        Assert.Equal(5, g.Zone.Count);
        var foods = new[] { Food(ObjectColor.Burger, 0), Food(ObjectColor.Burger, 1), Food(ObjectColor.Cola, 2), Food(ObjectColor.Cola, 3), Food(ObjectColor.Cola, 4) };
        var blends = new List<float>();
        foreach (var food in foods)
        {
            Place(rt, food, g.Zones[food.ObjectColor == ObjectColor.Burger ? 0 : 1].transform.position);
            // Eaten (hidden) when its 4 s meal ends.
            int frames = 0;
            while (food.gameObject.activeSelf && frames++ < 300) rt.Tick(Frame);
            // The frame cap keeps the loop from hanging if the food is never eaten. The lower
            // bound is under 4 s because part of the meal can pass inside Place, before counting
            // starts.
            Assert.InRange(frames * Frame, 3.7f, 4.1f);
            // Each of the five meals adds 100 / 5 = 20; rounding removes float error before the
            // exact comparison.
            blends.Add(MathF.Round(g.Stomach.Blend));
        }
        Assert.Equal(new[] { 20f, 40f, 60f, 80f, 100f }, blends);
        Assert.Equal(5, g.Zone.Collected.Count);
        // The burst waits about a second after the last meal: not yet at 0.9 s, done at 1.05 s.
        Run(rt, 0.9f);
        Assert.False(g.Zone.Burst);
        Run(rt, 0.15f);
        Assert.True(g.Zone.Burst);
        Assert.Equal(150f, g.Stomach.Blend, 2);
        // Apply writes the blend to the root bone. At 150 this gives 2.5 across and 1.75 up, so
        // the belly widens more than it rises.
        g.Stomach.Apply();
        Assert.Equal(new Vector3(2.5f, 1.75f, 2.5f), g.Root.localScale);
        Assert.False(g.Npc.AnimatorTransform!.gameObject.activeSelf);
        // Each eaten food is back above the guest with ten copies.
        Assert.All(foods, f => Assert.True(f.gameObject.activeSelf));
        // Five foods, each with its ten copies, make 5 * 11 = 55 portable objects in the scene.
        Assert.Equal(5 * 11, EngineObject.FindObjectsOfType<PortableObject>().Count);
    }

    [Fact]
    public void A_second_delivery_during_a_meal_finishes_it_first_and_surplus_food_is_ignored()
    {
        var rt = EngineRuntime.Reset();
        UseMode(selective: true);
        var quest = Quest((ObjectColor.Burger, 2));
        // Two zones of the same kind: the kind counts once.
        var g = MakeGag(quest, ObjectColor.Burger, ObjectColor.Burger);
        Assert.Equal(2, g.Zone.Count);
        var a = Food(ObjectColor.Burger, 0);
        var b = Food(ObjectColor.Burger, 1);
        var c = Food(ObjectColor.Burger, 2);
        Place(rt, a, g.Zones[0].transform.position);
        Run(rt, 1f);
        // The first meal has 3 s left, yet the assertions follow without a Run, so accepting the
        // second food must complete the first one on the spot.
        Place(rt, b, g.Zones[1].transform.position);
        Assert.Equal(new[] { a }, g.Zone.Collected);
        Assert.False(a.gameObject.activeSelf);
        // The quest wants two burgers and both are accepted, so this third one is turned away and
        // must still be visible at the end.
        Place(rt, c, g.Zones[0].transform.position + new Vector3(0.5f, 0, 0));
        Assert.Equal(2, g.Zone.Accepted.Count);
        // Long enough for the second meal to run its full 4 s undisturbed.
        Run(rt, 4.1f);
        Assert.Equal(new[] { a, b }, g.Zone.Collected);
        Assert.True(c.gameObject.activeSelf);
        Run(rt, 1.1f);
        Assert.True(g.Zone.Burst);
    }

    [Fact]
    public void A_gag_whose_quest_is_not_a_typed_one_or_wants_nothing_is_logged_and_eats_nothing()
    {
        var rt = EngineRuntime.Reset();
        UseMode(selective: true);
        Log.ClearRecent();
        var g = MakeGag(null, ObjectColor.Burger);
        Assert.Contains(Log.Recent, l => l.level == LogLevel.Error && l.text.Contains("'Gag'") && l.text.Contains("TypedObjectTrigger"));
        EngineRuntime.Reset();
        Log.ClearRecent();
        // The quest wants only cola while the single zone takes burgers, so the gag's own total is
        // zero. That is reported on activation, and a burger is then not accepted.
        var quest = Quest((ObjectColor.Cola, 2));
        g = MakeGag(quest, ObjectColor.Burger);
        Assert.Contains(Log.Recent, l => l.level == LogLevel.Error && l.text.Contains("'Gag'") && l.text.Contains("wants nothing"));
        var food = Food(ObjectColor.Burger, 0);
        Place(rt, food, g.Zones[0].transform.position);
        Run(EngineRuntime.Current, 4.2f);
        Assert.Equal(0f, g.Stomach.Blend);
        Assert.Empty(g.Zone.Accepted);
    }

    [Theory]
    [InlineData(6, 4)]
    [InlineData(3, 3)]
    public void The_special_zone_frees_its_object_once_enough_wanted_objects_lie_in_it(int wanted, int needed)
    {
        var rt = EngineRuntime.Reset();
        UseMode(selective: true);
        Quest((ObjectColor.Green, wanted));
        var locked = Box("Locked", new Vector3(10, 1, 10), ObjectColor.Yellow);
        var zoneGo = Dormant("Special");
        var trigger = zoneGo.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(3, 2, 3);
        var special = zoneGo.AddComponent<SpecialTriggerZone>();
        special._portableObject = locked;
        zoneGo.SetActive(true);
        // Switching the zone on is what locks the object: its collider goes off and its body turns
        // kinematic until the zone is unlocked.
        Assert.False(locked.Collider!.enabled);
        Assert.True(locked.Rigidbody!.isKinematic);
        var boxes = Enumerable.Range(0, wanted).Select(i => Box("G" + i, new Vector3(-10 - 2 * i, 1, 0))).ToList();
        var stranger = Box("Stranger", new Vector3(-30, 1, 0), ObjectColor.Purple);
        // The quest does not ask for purple. If the stranger counted, the zone would unlock one
        // box early and the check at the top of the loop would fail.
        Place(rt, stranger, new Vector3(0.5f, 0, 0.5f));
        for (int i = 0; i < needed; i++)
        {
            Assert.False(special.Unlocked);
            // The boxes lie at x = -1, -0.7, -0.4 and -0.1, within the 1.5 units the trigger
            // reaches. With 6 wanted the fourth box unlocks it; with 3 wanted all three are
            // needed.
            Place(rt, boxes[i], new Vector3(-1 + 0.3f * i, 0, 0));
        }
        Assert.True(special.Unlocked);
        Assert.True(locked.Collider.enabled);
        Assert.False(locked.Rigidbody.isKinematic);
        // Taking the objects out again does not lock it.
        foreach (var b in boxes.Take(needed)) Place(rt, b, new Vector3(-30, 5, 30));
        Assert.True(special.Unlocked);
        Assert.True(locked.Collider.enabled);
    }
}
