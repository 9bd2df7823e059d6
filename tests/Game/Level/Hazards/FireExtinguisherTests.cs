/*
 * Follows the fire extinguisher from being taken, through the delay before it may spray, to what
 * the spray does to bodies and flames. Most tests start from Holding, which loads Level6 and lets
 * the hero take the extinguisher there, and then use Press to work the stick and pass time
 * together. The foam particles and an extinguisher lacking its Updater are tested on small scenes
 * built by hand.
 */
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Xunit;
using static Tests.Game.Level.LevelFixture;

namespace Tests.Game.Level.Hazards;

public class FireExtinguisherTests
{
    /// <summary>Level six with the hero holding its extinguisher; the stick is pressed and released through the pointer.</summary>
    static (EngineRuntime rt, FireExtinguisher extinguisher, PlayerCharacter hero) Holding()
    {
        var (rt, _, hero) = Levels.LevelSceneTests.Load("Level6");
        var e = EngineObject.FindObjectOfType<FireExtinguisher>()!;
        Levels.HazardLevelPlaythroughTests.Take(rt, hero, e, true);
        return (rt, e, hero);
    }

    /// <summary>The finger on the stick, tilted (the stick counts as pressed once dragged), or lifted.</summary>
    static void Press(EngineRuntime rt, bool down, float seconds)
    {
        var start = new Vector2(0, -400);
        // A new touch has to land at the start point first, since only the drag that follows
        // counts as a press. While the stick is already pressed this is skipped, so consecutive
        // Press calls form one long hold.
        if (down && !Joystick.Instance!.Pressed) JoystickDriver.Pointer(rt, start, true);
        // One pointer call is made per frame. Rounding matters because the float division can land
        // just below a whole number, and the cast alone would then lose a frame.
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++) JoystickDriver.Pointer(rt, down ? start + new Vector2(40, 40) : start, down);
    }

    static ParticleSystem Spray(FireExtinguisher e) => e._vfx!._particleSystem!;

    static Fire Flame(Vector3 at, bool burning)
    {
        var go = Dormant("Flame");
        // The foam test lets its particles collide with this layer only, so a flame elsewhere
        // would not be hit.
        go.layer = LayerMask.NameToLayer("Object");
        go.transform.position = at;
        var c = go.AddComponent<BoxCollider>();
        c.size = new Vector3(0.5f, 0.8f, 0.5f);
        var f = go.AddComponent<Fire>();
        f._collider = c;
        f._active = burning;
        // At distance 0 the flame has no neighbours, so nothing here depends on fire spreading.
        f._maxDistance = 0f;
        go.SetActive(true);
        return f;
    }

    [Fact]
    public void Held_over_half_a_second_it_sprays_while_the_stick_is_pressed_and_stops_on_release_or_drop()
    {
        var (rt, e, hero) = Holding();
        // 0.45 s is just short of the half second; the next 0.5 s brings the hold to 0.95 s and
        // the spray starts.
        Press(rt, true, 0.45f);
        Assert.False(e.Active);
        Press(rt, true, 0.5f);
        Assert.True(e.Active);
        Assert.True(Spray(e).isEmitting);
        Press(rt, false, 0.1f);
        Assert.False(e.Active);
        Assert.False(Spray(e).isEmitting);
        // A tenth of a second is enough now, because letting go of the stick does not restart the
        // half second. Only a new take does, as the last step shows.
        Press(rt, true, 0.1f);
        Assert.True(e.Active);
        // No frame runs before the assertion, so dropping must end the spray at once.
        hero.DropPortableObject();
        Assert.False(e.Active);
        // Taken again, the half second starts over.
        hero.TakePortableObject(e);
        Press(rt, true, 0.3f);
        Assert.False(e.Active);
    }

    [Fact]
    public void The_spray_pushes_loose_bodies_on_Object_along_its_box_and_puts_flames_out_once()
    {
        var (rt, e, hero) = Holding();
        Press(rt, true, 0.7f);
        Assert.True(e.Active);
        // Bodies and a flame put into the spray box as it sprays.
        var box = e._boxCollider!.transform;
        var ahead = box.position;
        var forward = box.forward;
        var onObject = Box("Crate", ahead + forward * 0.6f);
        var other = Box("Ball", ahead - forward * 0.3f);
        foreach (var b in new[] { onObject, other }) b.GetComponent<BoxCollider>()!.size = new Vector3(0.3f, 0.3f, 0.3f);
        // The ball lies in the spray too, but off the Object layer. It is the control that shows
        // the push is filtered by layer and not only by place.
        other.gameObject.layer = 0;
        var flame = Flame(ahead - forward * 0.9f + Vector3.Cross(forward, Vector3.UnitY) * 0.4f, burning: true);
        var changes = new List<bool>();
        // The flame is already switched on here, yet its starting state is still recorded, so that
        // first event comes with a later frame and not during activation.
        flame.StateChanged += (_, b) => changes.Add(b);
        Press(rt, true, 0.05f);
        Assert.True(Vector3.Dot(onObject.Rigidbody!.velocity, forward) > 0.5f, $"crate {onObject.Rigidbody.velocity}");
        Assert.True(other.Rigidbody!.velocity.Length() < 0.01f, $"ball {other.Rigidbody.velocity}");
        Assert.False(flame.Active);
        Assert.Equal(new[] { true, false }, changes); // its starting state, then out once
        Assert.False(flame._collider!.enabled);
        // The flame stays in the spray for another 0.3 s; a third entry would mean it was put out
        // twice.
        Press(rt, true, 0.3f);
        Assert.Equal(2, changes.Count);
    }

    [Fact]
    public void Foam_particles_put_out_a_burning_flame_they_hit()
    {
        var rt = EngineRuntime.Reset();
        var flame = Flame(new Vector3(0, 0.4f, 0), burning: true);
        var changes = new List<bool>();
        flame.StateChanged += (_, b) => changes.Add(b);
        var foam = Dormant("Foam");
        foam.transform.position = new Vector3(0, 0.4f, -2);
        var ps = foam.AddComponent<ParticleSystem>();
        ps._loop = true;
        ps._rateOverTime = 30;
        // At speed 6 the foam covers the 2 units to the flame in about a third of a second, so the
        // one-second run leaves time for many hits. Still only one change to false may be raised.
        ps._startSpeed = new Vector2(6, 6);
        ps._shapeAngle = 1;
        ps._collision = true;
        ps._collidesWith = 1 << LayerMask.NameToLayer("Object");
        ps._lifetimeLoss = 1;
        foam.AddComponent<FireExtinguisherFoam>();
        foam.SetActive(true);
        Run(rt, 1f);
        Assert.False(flame.Active);
        Assert.Equal(new[] { true, false }, changes); // its starting state, then out once
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Switched_off_or_destroyed_while_spraying_it_stops_its_spray(bool destroy)
    {
        var (rt, e, _) = Holding();
        Press(rt, true, 0.7f);
        Assert.True(e.Active);
        if (destroy) EngineObject.Destroy(e.gameObject);
        else e.gameObject.SetActive(false);
        // The stick stays pressed throughout, so the stop can only come from switching off or
        // destroying. The C# references remain readable after Destroy, which lets both cases share
        // these assertions.
        Press(rt, true, 0.1f);
        Assert.False(e.Active);
        Assert.False(Spray(e).isEmitting);
    }

    [Fact]
    public void Without_an_Updater_among_its_take_helpers_it_is_reported_and_never_sprays()
    {
        var rt = EngineRuntime.Reset();
        Log.ClearRecent();
        // This one is built bare, with no Updater among its helpers. Taking it must log an error
        // that names both the missing part and the object.
        var e = Box<FireExtinguisher>("Bare", new Vector3(0, 0.5f, 0));
        var hero = Reciever<PortableObjectReciever>("Hero", new Vector3(0, 0, -2), kinematicJoint: true);
        hero.TakePortableObject(e);
        Run(rt, 1f);
        Assert.False(e.Active);
        Assert.Contains(Log.Recent, l => l.level == LogLevel.Error && l.text.Contains("Updater") && l.text.Contains("object 'Bare'"));
    }

    [Fact]
    public void The_fire_quest_and_the_extinguisher_hint_know_the_levels_extinguisher()
    {
        var (rt, quest, _) = Levels.LevelSceneTests.Load("Level6");
        var e = EngineObject.FindObjectOfType<FireExtinguisher>()!;
        Assert.True(quest.IsQuestObjectAndNotCollected(e));
        Assert.True(e.AutoTake);
        // The helper is kept inactive until its object type is set, because it has its objects
        // ready as soon as it is switched on.
        var helper = Dormant("Helper").AddComponent<UseObjectQuestHelper>();
        helper._objectType = UseObjectQuestHelper.ObjectType.Extinguisher;
        helper.gameObject.SetActive(true);
        Assert.Equal(new PortableObject[] { e }, helper.objects);
    }
}
