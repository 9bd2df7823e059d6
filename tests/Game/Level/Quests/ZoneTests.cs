/*
 * Moves objects in and out of trigger zones and checks what the zones count, which events they
 * raise and when they make the hero drop what he carries. ZoneTests records the events of a zone
 * in lists, so the number and order of reports can be compared as well as the final count.
 * ZoneAutoDropTests starts with a box already in the hero's hands and steers the stick through a
 * static input hook. Place and Run advance the simulation so that the zone notices a move.
 */
using Engine;
using Engine.Physics;
using Xunit;
using static Tests.Game.Level.LevelFixture;

namespace Tests.Game.Level.Quests;

public class ZoneTests
{
    static readonly Vector3 Inside = new(0, 1, 0);
    static readonly Vector3 Outside = new(6, 1, 0);

    static (EngineRuntime rt, ObjectTriggerZone zone, List<int> counts, List<string> received, List<string> lost) Build()
    {
        var rt = EngineRuntime.Reset();
        UseMode(selective: false);
        var zone = Zone("Zone", Inside, ObjectColor.Green);
        var counts = new List<int>();
        var received = new List<string>();
        var lost = new List<string>();
        zone.StateUpdated += (_, c) => counts.Add(c);
        // The event can carry null, when something counted is no portable object; it is logged as
        // "none".
        zone.ObjectRecieved += o => received.Add(o != null ? o.name : "none");
        zone.ObjectLost += o => lost.Add(o != null ? o.name : "none");
        return (rt, zone, counts, received, lost);
    }

    [Fact]
    public void A_zone_counts_objects_of_its_kind_not_colliders()
    {
        var (rt, zone, counts, received, lost) = Build();
        var box = Box("Green", Outside);
        var second = new GameObject("Second collider");
        second.transform.SetParent(box.transform, false);
        // Gives the box a second collider, so that one object enters the zone twice.
        box.gameObject.AddComponent<SphereCollider>().radius = 0.4f;
        var purple = Box("Purple", Outside + new Vector3(0, 0, 3), ObjectColor.Purple);
        Run(rt, 0.1f);

        Place(rt, box, Inside);
        Place(rt, purple, Inside);
        Assert.Equal(1, zone.Count);
        // Both colliders raise the events, but the count stays at 1 because the zone counts the
        // object. The purple box adds no entry, as its kind does not match.
        Assert.Equal(new[] { 1, 1 }, counts);
        Assert.Equal(new[] { "Green", "Green" }, received);

        Place(rt, box, Outside);
        Assert.Equal(0, zone.Count);
        Assert.Equal(0, counts[^1]);
        Assert.Contains("Green", lost);
    }

    [Fact]
    public void An_inactive_zone_takes_nothing_in_but_stops_counting_what_leaves()
    {
        var (rt, zone, counts, _, lost) = Build();
        var a = Box("A", Outside);
        var b = Box("B", Outside + new Vector3(0, 0, 3));
        var toggles = new List<bool>();
        zone.ActiveStateChanged += v => toggles.Add(v);
        Run(rt, 0.1f);
        Place(rt, a, Inside);
        Assert.Equal(1, zone.Count);

        zone.Active = false;
        // Setting the same value again raises no event, so the toggles list ends up with one false
        // and one true.
        zone.Active = false;
        Place(rt, b, Inside);
        Assert.Equal(1, zone.Count);
        // The object that was counted leaves while the zone is off: it no longer counts.
        Place(rt, a, Outside);
        Assert.Equal(0, zone.Count);
        Assert.Equal(new[] { 1, 0 }, counts);
        Assert.Equal(new[] { "A" }, lost);

        zone.Active = true;
        Assert.Equal(new[] { false, true }, toggles);
        // B entered while the zone was off and is not counted; its leaving reports the unchanged count.
        Place(rt, b, Outside);
        Assert.Equal(0, zone.Count);
        Assert.Equal(new[] { 1, 0, 0 }, counts);
    }

    [Fact]
    public void With_exits_disabled_the_count_never_goes_down()
    {
        var (rt, zone, counts, _, lost) = Build();
        // Leaving is ignored altogether: the count stays at 1 and ObjectLost is not raised.
        zone._disableTriggerExit = true;
        var a = Box("A", Outside);
        Run(rt, 0.1f);
        Place(rt, a, Inside);
        Place(rt, a, Outside);
        Assert.Equal(1, zone.Count);
        Assert.Empty(lost);
    }

    /// <summary>
    /// Has a matching colour but is no PortableObject, which lets it be counted while the event has
    /// no object to pass on.
    /// </summary>
    sealed class Marker : Behaviour, IColoredObject
    {
        public ObjectColor ObjectColor => ObjectColor.Green;
    }

    [Fact]
    public void A_coloured_marker_that_is_no_portable_object_counts_with_none()
    {
        var (rt, zone, counts, received, _) = Build();
        var go = new GameObject("Npc");
        go.transform.position = Outside;
        go.AddComponent<CapsuleCollider>();
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        go.AddComponent<Marker>();
        Run(rt, 0.1f);
        Place(rt, body, Inside);
        Assert.Equal(1, zone.Count);
        Assert.Equal(new[] { "none" }, received);
    }

    [Fact]
    public void The_colour_trigger_lists_supported_objects_in_entry_order()
    {
        var rt = EngineRuntime.Reset();
        var go = Dormant("Pan");
        go.transform.position = Inside;
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(2, 2, 2);
        box.isTrigger = true;
        var pan = go.AddComponent<ColorObjectTrigger>();
        // Cola is not in the list and is skipped although it enters between the other two. An
        // object that leaves is removed from Objects and the rest stay.
        pan._supportedObjects = new List<ObjectColor> { ObjectColor.Steak, ObjectColor.Fish };
        go.SetActive(true);
        var steak = Box("Steak", Outside, ObjectColor.Steak);
        var cola = Box("Cola", Outside + new Vector3(0, 0, 3), ObjectColor.Cola);
        var fish = Box("Fish", Outside + new Vector3(0, 0, -3), ObjectColor.Fish);
        Run(rt, 0.1f);
        Place(rt, steak, Inside);
        Place(rt, cola, Inside);
        Place(rt, fish, Inside);
        Assert.Equal(new[] { "Steak", "Fish" }, pan.Objects.Select(o => o.name));
        Place(rt, steak, Outside);
        Assert.Equal(new[] { "Fish" }, pan.Objects.Select(o => o.name));
    }
}

public class ZoneAutoDropTests
{
    static readonly Vector3 ZoneCentre = new(0, 1, 0);

    /// <summary>
    /// The hero takes the box six units from the zone, so tests begin with a carried object of the
    /// zone's kind and an empty zone.
    /// </summary>
    static (EngineRuntime rt, ObjectTriggerZone zone, PlayerCharacter hero, PortableObject box) Build(bool selective)
    {
        var rt = EngineRuntime.Reset();
        UseMode(selective);
        var zone = Zone("Zone", ZoneCentre, ObjectColor.Green);
        var hero = Tests.Game.Level.Characters.CharacterFixture.Hero(new Vector3(0, 0, -6));
        var box = Box("Box", new Vector3(0, 1, -5));
        Run(rt, 0.1f);
        hero.TakePortableObject(box);
        return (rt, zone, hero, box);
    }

    [Fact]
    public void In_the_selective_mode_the_zone_drops_the_carried_object_of_its_kind_when_the_stick_is_released()
    {
        var (rt, zone, hero, box) = Build(selective: true);
        bool pressed = true;
        // The lambda reads the local variable, so assigning pressed later changes the input at
        // once. The hook is static and must be cleared in the finally block, or it would leak into
        // other tests even after a failed assert.
        LevelInput.PressedSource = () => pressed;
        try
        {
            Place(rt, hero, new Vector3(0, 0, 0));
            Assert.True(zone.IsReadyToDrop);
            // Being ready is not enough: while the stick is pressed the hero keeps the box, even
            // for half a second inside the zone.
            Run(rt, 0.5f);
            Assert.Same(box, hero.TakenObject);
            pressed = false;
            // Letting go carries out the waiting drop, which also clears IsReadyToDrop.
            Run(rt, 0.1f);
            Assert.Null(hero.TakenObject);
            Assert.False(zone.IsReadyToDrop);

            // Walking out before letting go cancels the drop.
            pressed = true;
            hero.TakePortableObject(box);
            // The hero takes the box while standing in the zone, so he walks out and in again; the
            // new entry makes the zone ready once more.
            Place(rt, hero, new Vector3(0, 0, -6));
            Place(rt, hero, new Vector3(0, 0, 0));
            Assert.True(zone.IsReadyToDrop);
            Place(rt, hero, new Vector3(0, 0, -6));
            Assert.False(zone.IsReadyToDrop);
            pressed = false;
            // The release now happens outside, where no drop is waiting, so the box stays in his
            // hands.
            Run(rt, 0.2f);
            Assert.Same(box, hero.TakenObject);
        }
        finally { LevelInput.PressedSource = null; }
    }

    [Fact]
    public void In_the_common_mode_the_zone_never_drops_for_the_player()
    {
        var (rt, zone, hero, box) = Build(selective: false);
        Place(rt, hero, new Vector3(0, 0, 0));
        // In this mode, entering with a matching object does not even prepare a drop, so the later
        // wait has nothing to carry out.
        Assert.False(zone.IsReadyToDrop);
        Run(rt, 0.3f);
        Assert.Same(box, hero.TakenObject);
    }
}
