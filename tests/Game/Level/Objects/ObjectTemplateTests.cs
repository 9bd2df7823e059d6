/*
 * Checks the object and zone templates by loading them from Resources, instantiating copies and
 * running a few frames, and then checks how the copies behave. The first tests compare a copy's
 * colour, type and take method with the expected row, and count boxes in a zone. Later ones take
 * and drop an interior object through a receiver, remove objects that have fallen too low, and
 * show that copies don't share counts or candidates. Each test starts with EngineRuntime.Reset,
 * which has to come before any object is made.
 */
using Engine;
using Xunit;
using static Tests.Game.Level.LevelFixture;

namespace Tests.Game.Level.Objects;

public class ObjectTemplateTests
{
    /// <summary>
    /// In these rows the interior objects are taken by Force and the others by Attach. A new
    /// template needs its own row to be covered.
    /// </summary>
    [Theory]
    [InlineData("Objects/Boxes/BoxGreen", ObjectColor.Green, typeof(PortableObject), TakeMethod.Attach)]
    [InlineData("Objects/Boxes/BoxPurple", ObjectColor.Purple, typeof(PortableObject), TakeMethod.Attach)]
    [InlineData("Objects/Boxes/BoxYellow", ObjectColor.Yellow, typeof(PortableObject), TakeMethod.Attach)]
    [InlineData("Objects/Props/PlantGreen", ObjectColor.Green, typeof(PropsPortableObject), TakeMethod.Attach)]
    [InlineData("Objects/Props/LampYellow", ObjectColor.Yellow, typeof(PropsPortableObject), TakeMethod.Attach)]
    [InlineData("Objects/Props/VasePurple", ObjectColor.Purple, typeof(PropsPortableObject), TakeMethod.Attach)]
    [InlineData("Objects/Wall/PictureYellow", ObjectColor.Yellow, typeof(WallPortableObject), TakeMethod.Attach)]
    [InlineData("Objects/Wall/ClockGreen", ObjectColor.Green, typeof(WallPortableObject), TakeMethod.Attach)]
    [InlineData("Objects/Wall/MirrorPurple", ObjectColor.Purple, typeof(WallPortableObject), TakeMethod.Attach)]
    [InlineData("Objects/Interior/ChairPurple", ObjectColor.Purple, typeof(InteriorPortableObject), TakeMethod.Force)]
    [InlineData("Objects/Interior/TrolleyYellow", ObjectColor.Yellow, typeof(InteriorPortableObject), TakeMethod.Force)]
    [InlineData("Objects/Interior/ArmchairGreen", ObjectColor.Green, typeof(InteriorPortableObject), TakeMethod.Force)]
    [InlineData("Objects/Primitives/BallGreen", ObjectColor.Green, typeof(PortableObject), TakeMethod.Attach)]
    [InlineData("Objects/Primitives/BarrelPurple", ObjectColor.Purple, typeof(PortableObject), TakeMethod.Attach)]
    [InlineData("Objects/Primitives/CrateYellow", ObjectColor.Yellow, typeof(PortableObject), TakeMethod.Attach)]
    public void Object_templates_wake_as_portable_objects_of_their_kind(string path, ObjectColor color, Type type, TakeMethod method)
    {
        var rt = EngineRuntime.Reset();
        // Cleared before the load, so the error check at the end sees what loading, waking and
        // running this one template logged.
        Log.ClearRecent();
        var template = Resources.Load<GameObject>(path);
        Assert.NotNull(template);
        var copy = EngineObject.Instantiate(template!, new Vector3(0, 2, 0), Quaternion.Identity);
        Run(rt, 0.1f);
        var portable = copy.GetComponent<PortableObject>()!;
        // IsType wants the exact type: a WallPortableObject in a row that expects PortableObject
        // fails, although it derives from it.
        Assert.IsType(type, portable);
        Assert.Equal(color, portable.ObjectColor);
        Assert.Equal(method, portable.TakeMethod);
        Assert.NotNull(portable.Rigidbody);
        Assert.NotNull(portable.Collider);
        Assert.NotNull(portable._meshFilter);
        Assert.NotNull(portable.InteractionFeedback);
        // Only templates flagged as hand held must bring a hand pose; the others may leave it out.
        if (portable._handHeld) Assert.NotNull(portable.HandHeldObject);
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);
    }

    [Theory]
    [InlineData("Objects/Zones/DropZoneGreen", ObjectColor.Green)]
    [InlineData("Objects/Zones/DropZonePurple", ObjectColor.Purple)]
    [InlineData("Objects/Zones/DropZoneYellow", ObjectColor.Yellow)]
    public void Zone_templates_count_their_own_kind(string path, ObjectColor color)
    {
        var rt = EngineRuntime.Reset();
        UseMode(selective: false);
        var zone = EngineObject.Instantiate(Resources.Load<GameObject>(path)!).GetComponent<ObjectTriggerZone>()!;
        var own = Box("Own", new Vector3(0, 0.6f, 0), color);
        // The second box must never match the zone: it is yellow for a green zone and green for a
        // purple or yellow one. Both boxes sit within reach of the zone, so a count of 1 means
        // that colour decided, not position.
        var other = Box("Other", new Vector3(0.5f, 0.6f, 0), color == ObjectColor.Green ? ObjectColor.Yellow : ObjectColor.Green);
        Run(rt, 0.1f);
        Assert.Equal(color, zone.Color);
        Assert.Equal(1, zone.Count);
    }

    [Fact]
    public void An_interior_object_taken_puts_its_carrier_half_a_unit_beyond_the_near_face()
    {
        var rt = EngineRuntime.Reset();
        var chair = EngineObject.Instantiate(Resources.Load<GameObject>("Objects/Interior/ChairPurple")!, new Vector3(0, 0.45f, 0), Quaternion.Identity)
            .GetComponent<InteriorPortableObject>()!;
        // Starts 0.3 off to the side, so the check for X = 0 proves that the take lined the
        // carrier up with the chair and did not merely leave it where it was.
        var carrier = Reciever<RecordingReciever>("Carrier", new Vector3(0.3f, 0, -2f), kinematicJoint: true);
        Run(rt, 0.1f);
        carrier.TakePortableObject(chair);
        // The chair is 0.7 deep: its near face is 0.35 from the centre, the carrier stands 0.5 beyond it and faces it.
        var p = carrier.transform.position;
        // The last argument is the number of decimals compared. Z follows from 0 - 0.35 - 0.5 =
        // -0.85, on the side the carrier came from.
        Assert.Equal(0f, p.X, 2);
        Assert.Equal(-0.85f, p.Z, 2);
        Assert.Equal(0f, p.Y, 3);
        // A dot product above 0.999 allows about 2.5 degrees of error from facing straight along
        // +z.
        Assert.True(Vector3.Dot(carrier.transform.forward, Vector3.UnitZ) > 0.999f);
        // The carrier moves to the chair's side, while the chair keeps the height it was placed
        // at.
        Assert.Equal(0.45f, chair.transform.position.Y, 2);
    }

    [Fact]
    public void An_interior_object_dropped_under_a_rope_pull_flies_off_along_it()
    {
        var rt = EngineRuntime.Reset();
        var chair = EngineObject.Instantiate(Resources.Load<GameObject>("Objects/Interior/ChairPurple")!, new Vector3(0, 0.45f, 0), Quaternion.Identity)
            .GetComponent<InteriorPortableObject>()!;
        var carrier = Reciever<RecordingReciever>("Carrier", new Vector3(0, 0, -2f), kinematicJoint: true);
        Run(rt, 0.1f);
        carrier.TakePortableObject(chair);
        // A rope pulls straight away from the carrier.
        chair.AddForceAtPosition(new Vector3(0, 0, 5), chair.transform.position, global::Engine.Physics.ForceMode.Force);
        // The pull is stored on the object while it is held. This is checked before the drop
        // because the drop uses it up.
        Assert.NotEqual(Vector3.Zero, chair.AccumulatedForce);
        carrier.DropPortableObject();
        // Read with no frame in between, so the drop itself must set the speed. The stored force
        // has to be zero afterwards, or a later drop would throw the object again.
        Assert.Equal(40f, chair.Rigidbody!.velocity.Z, 1);
        Assert.Equal(Vector3.Zero, chair.AccumulatedForce);
        Assert.Equal(global::Engine.Physics.CollisionDetectionMode.Continuous, chair.Rigidbody.collisionDetectionMode);
    }

    [Fact]
    public void An_object_below_the_level_is_removed()
    {
        var rt = EngineRuntime.Reset();
        var a = new GameObject("Fallen");
        a.AddComponent<OutDestroyer>();
        // The two heights bracket the limit: -200.5 is removed and -199 stays. Moving the limit
        // out of that range breaks one of the two checks.
        a.transform.position = new Vector3(0, -200.5f, 0);
        var b = new GameObject("Low");
        b.AddComponent<OutDestroyer>();
        b.transform.position = new Vector3(0, -199f, 0);
        rt.Tick(Frame);
        // The second frame leaves time for the removal to take effect after the height has been
        // noticed.
        rt.Tick(Frame);
        // The variable still holds a reference, so this relies on the engine's own == treating a
        // destroyed object as null. Assert.Null would look at the plain reference and fail.
        Assert.True(a == null);
        Assert.True(b != null);
    }

    [Fact]
    public void Copies_of_a_zone_template_count_on_their_own()
    {
        var rt = EngineRuntime.Reset();
        UseMode(selective: false);
        var template = Resources.Load<GameObject>("Objects/Zones/DropZoneGreen")!;
        var first = EngineObject.Instantiate(template, new Vector3(0, 0, 0), Quaternion.Identity).GetComponent<ObjectTriggerZone>()!;
        // Ten units apart, so the one box at the origin can be inside the first zone only. Its
        // default colour is green, which matches the template.
        var second = EngineObject.Instantiate(template, new Vector3(10, 0, 0), Quaternion.Identity).GetComponent<ObjectTriggerZone>()!;
        Box("Inside", new Vector3(0, 0.6f, 0));
        Run(rt, 0.1f);
        Assert.Equal(1, first.Count);
        Assert.Equal(0, second.Count);
        // The template must stay at 0 as well: a count kept on it, or shared through it, would
        // leak into later copies.
        Assert.Equal(0, template.GetComponent<ObjectTriggerZone>()!.Count);
    }

    [Fact]
    public void Copies_of_the_hero_keep_their_own_candidates()
    {
        var rt = EngineRuntime.Reset();
        UseMode(selective: false);
        new GameObject("Quest").AddComponent<Tests.Game.Level.Quests.PlainQuest>();
        var a = Tests.Game.Level.Characters.CharacterFixture.Hero(new Vector3(0, 0, 0));
        // Twenty units from the first hero and far from the box, so a candidate showing up here
        // could only come from a list shared between copies.
        var b = Tests.Game.Level.Characters.CharacterFixture.Hero(new Vector3(20, 0, 0));
        Box("Near A", new Vector3(0, 0.9f, 0.8f));
        Run(rt, 0.1f);
        Assert.Single(a.Candidates);
        Assert.Empty(b.Candidates);
    }
}
