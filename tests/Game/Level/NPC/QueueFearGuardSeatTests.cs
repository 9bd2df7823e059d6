/*
 * Drives three level scripts with the guests and hero from GuestReactionTests.Guests(): a queue
 * served through trigger zones, a fear group that opens a delivery zone, and a guard area that
 * returns a mop to the hero. Scripts go onto a dormant object, get their underscore fields and are
 * then switched on, so they start with the fields set. Zone and Drop make the deliveries, and Run
 * moves the engine on so that contacts and timers take effect before the asserts.
 */
using Engine;
using Engine.Physics;
using Xunit;
using static Tests.Game.Level.JoystickDriver;
using static Tests.Game.Level.LevelFixture;

namespace Tests.Game.Level.NPCs;

/// <summary>Queue, fear group and guards on the real queue level (its own queue removed).</summary>
public class QueueFearGuardSeatTests
{
    /// <summary>
    /// The trigger is 1.5 high and centred at 0.75, so it stands on the given point and reaches 0.6
    /// to either side. The colour is set before the zone is activated.
    /// </summary>
    static ObjectTriggerZone Zone(string name, Vector3 at, ObjectColor color)
    {
        var go = Dormant(name);
        go.transform.position = at;
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = new Vector3(0, 0.75f, 0);
        box.size = new Vector3(1.2f, 1.5f, 1.2f);
        var zone = go.AddComponent<ObjectTriggerZone>();
        zone._color = color;
        go.SetActive(true);
        return zone;
    }

    /// <summary>
    /// Places a box of the zone's colour at height 0.5, inside the trigger's 0 to 1.5. The 0.1
    /// seconds let physics report the entry, so callers can assert the delivery right after the
    /// call.
    /// </summary>
    static PortableObject Drop(EngineRuntime rt, ObjectTriggerZone zone, string name)
    {
        var item = Box(name, zone.transform.position + new Vector3(0, 0.5f, 0), zone.Color);
        item.transform.localScale = new Vector3(0.3f, 0.3f, 0.3f);
        Run(rt, 0.1f);
        return item;
    }

    [Fact]
    public void A_shared_counter_zone_serves_one_guest_per_delivery_and_a_fast_second_delivery_serves_the_next_at_once()
    {
        var (rt, hero, guests) = GuestReactionTests.Guests();
        var shared = Zone("Counter", new Vector3(-3, 0, 1.5f), ObjectColor.Green);
        var go = Dormant("SharedQueue");
        var queue = go.AddComponent<NPCQueue>();
        queue._npcs = guests;
        // One zone fills all three slots, so the receiver of a delivery depends on who is in
        // front, not on which zone was hit.
        queue._triggerZones = new[] { shared, shared, shared };
        queue._delay = 0.1f;
        queue._step = 1f;
        queue._velocity = 2f;
        queue._wayOut = new GameObject("Out").transform;
        queue._wayOut.position = new Vector3(5, 0, -4);
        go.SetActive(true);
        Run(rt, 1.0f);
        Assert.True(shared.Active);

        var first = Drop(rt, shared, "First");
        Assert.Same(first, guests[0].TakenObject);
        Assert.Null(guests[1].TakenObject);
        Assert.Same(guests[1], queue.Front);

        // During the served guest's half-second turn the zone still listens: the next guest is served at once.
        var second = Drop(rt, shared, "Second");
        Assert.Same(second, guests[1].TakenObject);
        Assert.Same(first, guests[0].TakenObject);
        Assert.Same(guests[2], queue.Front);
        // Nothing is dropped in this time, so guests[2] staying empty-handed shows that the boxes
        // already delivered don't serve again.
        Run(rt, 2.5f);
        Assert.Null(guests[2].TakenObject);
        var third = Drop(rt, shared, "Third");
        Assert.Same(third, guests[2].TakenObject);
        Assert.Empty(queue.Waiting);
        // A delivery to an empty queue is ignored.
        Drop(rt, shared, "Fourth");
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);
    }

    [Fact]
    public void A_queue_with_fewer_zones_than_guests_says_so()
    {
        var (rt, hero, guests) = GuestReactionTests.Guests();
        var go = Dormant("ShortQueue");
        var queue = go.AddComponent<NPCQueue>();
        queue._npcs = guests;
        queue._triggerZones = new[] { Zone("Only", new Vector3(-3, 0, 1.5f), ObjectColor.Green) };
        go.SetActive(true);
        Assert.Contains(Log.Recent, l => l.level == LogLevel.Error && l.text.Contains("only 1 zones"));
    }

    [Fact]
    public void The_fear_zone_opens_once_the_whole_group_was_scared_and_the_extinguisher_is_down()
    {
        var (rt, hero, guests) = GuestReactionTests.Guests();
        var zone = Zone("Delivery", new Vector3(-3, 0, 1.5f), ObjectColor.Green);
        var go = Dormant("Fear");
        var fear = go.AddComponent<NPCFearTrigger>();
        fear._npcs = new[] { guests[0], guests[1] };
        fear._playerCharacter = hero;
        fear._objectTriggerZone = zone;
        go.SetActive(true);
        Assert.False(zone.Active);
        var extinguisher = Box<FireExtinguisher>("Extinguisher", hero.transform.position + new Vector3(0, 0.5f, 0.6f));
        // With its collider off the extinguisher touches nothing, so taking and dropping come from
        // the explicit calls below.
        extinguisher.GetComponent<BoxCollider>()!.enabled = false;
        rt.Tick(Frame);
        hero.TakePortableObject(extinguisher);

        fear.OnScared(true);
        Assert.False(zone.Active);
        // A call with false leaves the count at 1; the next one with true brings it to 2, the size
        // of the group.
        fear.OnScared(false);
        Assert.Equal(1, fear.Scared);
        fear.OnScared(true);
        Assert.False(zone.Active, "closed while the hero holds the extinguisher");
        // The group is complete now, so the zone depends on the extinguisher. It reacts to the
        // drop and to the retake at once, without a tick in between.
        hero.DropPortableObject();
        Assert.True(zone.Active);
        hero.TakePortableObject(extinguisher);
        Assert.False(zone.Active);
        hero.DropPortableObject();
        var other = Box("Crate", hero.transform.position + new Vector3(0.8f, 0.5f, 0));
        rt.Tick(Frame);
        hero.TakePortableObject(other);
        // What counts is which object is held, not that the hero's hands are full.
        Assert.True(zone.Active, "open while he holds something else");

        // A group guest that is not kinematic at start can never report its first scare.
        guests[2].CharacterRigidbody!.isKinematic = false;
        var bad = Dormant("BadFear").AddComponent<NPCFearTrigger>();
        bad._npcs = new[] { guests[2] };
        bad.gameObject.SetActive(true);
        Assert.Contains(Log.Recent, l => l.level == LogLevel.Error && l.text.Contains("not kinematic"));
    }

    [Fact]
    public void Guards_warn_once_per_offence_the_hero_stands_still_two_seconds_and_gets_the_mop_back()
    {
        var (rt, hero, guests) = GuestReactionTests.Guests();
        foreach (var n in new[] { "Ball", "Vase", "Lamp" }) EngineObject.Destroy(GameObject.Find(n));
        var guardGo = EngineObject.Instantiate(Resources.Load<GameObject>("Characters/Guard")!);
        guardGo.transform.position = new Vector3(-3, 0, -1);
        var guard = guardGo.GetComponent<NPC>()!;
        var mop = Box("Mop", new Vector3(-4.5f, 0.5f, -3.5f));
        mop._topAnimationType = BaseCharacter.TopAnimationType.Cleaning;
        mop.transform.localScale = new Vector3(0.2f, 0.2f, 0.2f);
        var area = Dormant("GuardArea");
        area.transform.position = new Vector3(-3, 0, -1);
        var box = area.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = new Vector3(0, 1, 0);
        // Around the area's position this covers x -4.5 to -1.5 and z -2.5 to 0.5. The guard
        // stands in its middle, and the mop at z -3.5 lies outside.
        box.size = new Vector3(3, 2, 3);
        var guards = area.AddComponent<MopDropTrigger>();
        guards._color = ObjectColor.Purple;
        guards._playerCharacter = hero;
        guards._mop = mop;
        area.SetActive(true);
        Run(rt, 0.2f);
        Assert.Contains(guard, guards.Cops);
        // The guard walking in found the hero without the mop: the first warning hands it over.
        Assert.True(guards.IsWarning);
        Assert.True(Joystick.Instance!.LockMotion);
        Assert.Equal(BaseCharacter.TopAnimationType.Hands_Up, hero.CurrentTopAnimation);
        Assert.Equal(BaseCharacter.ReactionAnimationType.Reaction_Angry_Cop, guard.CurrentReactionAnimation);
        // Together with the 0.2 seconds already run this makes 1.8, so the two-second lock must
        // still hold; the next 0.4 carry it past the end.
        Run(rt, 1.6f);
        Assert.True(Joystick.Instance.LockMotion);
        Run(rt, 0.4f);
        Assert.False(Joystick.Instance.LockMotion);
        Assert.Same(mop, hero.TakenObject);

        // A drop raises the drop warning and the dropped object's entry: one warning, one hand-over.
        hero.CharacterRigidbody!.position = new Vector3(-3, 0, -2);
        Run(rt, 0.3f);
        int taken = 0;
        hero.ObjectTaken += _ => taken++;
        hero.DropPortableObject();
        Assert.True(guards.IsWarning, $"cops {guards.Cops.Count} guard {guard.transform.position} held {hero.TakenObject?.name}");
        // 0.5 and 1.4 make 1.9 seconds since the drop, just inside the lock, and the 0.3 below end
        // it. The counter was attached after the first hand-over, so it must read exactly 1.
        Run(rt, 0.5f);
        Run(rt, 1.4f);
        Assert.True(Joystick.Instance.LockMotion, "a second warning did not lift the lock early");
        Run(rt, 0.3f);
        Assert.Equal(1, taken);
        Assert.Same(mop, hero.TakenObject);

        // Walking in with the mop changes nothing.
        hero.CharacterRigidbody.position = new Vector3(2, 0, -4);
        Run(rt, 0.3f);
        hero.CharacterRigidbody.position = new Vector3(-3, 0, -1.5f);
        Run(rt, 0.3f);
        Assert.False(guards.IsWarning);
    }
}
