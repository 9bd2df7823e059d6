/*
 * Pins down the protocol between a PortableObject and the receiver that holds it: who owns the
 * object, which events and hooks fire and in what order, and how it is attached. Tests build boxes
 * and receivers with LevelFixture, run one frame so that they are set up, then call
 * TakePortableObject and DropPortableObject directly. Most results are read straight after the
 * call, because ownership changes at once; joints and helpers may need further frames. The last
 * test adds a hero and an arrow factory to check the delayed hint.
 */
using Engine;
using Engine.Physics;
using Xunit;
using static Tests.Game.Level.LevelFixture;

namespace Tests.Game.Level.Objects;

public class ReceiverProtocolTests
{
    [Fact]
    public void Taking_from_another_receiver_hands_over_without_a_drop()
    {
        var rt = EngineRuntime.Reset();
        UseMode(selective: false);
        var box = Box("Box", new Vector3(0, 1, 0));
        var a = Reciever<RecordingReciever>("A", new Vector3(-1, 0, 0));
        var b = Reciever<RecordingReciever>("B", new Vector3(1, 0, 0));
        var taken = new List<string>();
        // Taken passes the new receiver, so the list shows both takes in order. The counters below
        // watch the receivers' own events instead.
        box.Taken += r => taken.Add(r!.name);
        int aDropped = 0, bTaken = 0;
        a.ObjectDroped += _ => aDropped++;
        b.ObjectTaken += _ => bTaken++;
        rt.Tick(Frame);

        a.TakePortableObject(box);
        Assert.Same(box, a.TakenObject);
        Assert.Same(a, box.Owner);
        b.TakePortableObject(box);

        // The second take alone must clear A, with no drop call from the test. Owner, Reciever and
        // TakenObject have to agree afterwards, or two receivers would believe they hold the box.
        Assert.Null(a.TakenObject);
        Assert.Same(box, b.TakenObject);
        Assert.Same(b, box.Owner);
        Assert.Same(b, box.Reciever);
        Assert.Equal(new[] { "A", "B" }, taken);
        Assert.Equal(0, aDropped);
        // A learns of the handover through the away hook, which names B as the new holder. Its
        // removed hook and its ObjectDroped event stay silent, so code that reacts to drops
        // doesn't run here.
        Assert.Equal(new[] { "added:Box", "away:B" }, a.Log);
        Assert.Equal(1, bTaken);
        Assert.Same(b._rigidbody, box.GetComponent<FixedJoint>()!.connectedBody);

        // A no longer listens: B's drop reaches only B.
        b.DropPortableObject();
        Assert.Equal(new[] { "added:Box", "away:B" }, a.Log);
        // A real drop calls the removed hook first, then away with no receiver, logged as "none".
        // This is how a receiver can tell a drop from a handover.
        Assert.Equal(new[] { "added:Box", "removed:Box", "away:none" }, b.Log);
    }

    [Fact]
    public void Dropping_frees_the_object_and_switches_the_helpers()
    {
        var rt = EngineRuntime.Reset();
        var box = Box("Box", new Vector3(0, 1, 0));
        var takeHelper = box.gameObject.AddComponent<CountingHelper>();
        var dropHelper = box.gameObject.AddComponent<CountingHelper>();
        // The null entry is deliberate: helper arrays may have empty slots, and switching must
        // skip them.
        box._takeHelpers = new PortableObjectHelper?[] { takeHelper, null };
        box._dropHelpers = new PortableObjectHelper?[] { dropHelper };
        var r = Reciever<RecordingReciever>("R", Vector3.Zero);
        var order = new List<string>();
        r.ObjectDroped += _ => order.Add("droped");
        box.Dropped += from => order.Add("dropped:" + from!.name);
        rt.Tick(Frame);

        r.TakePortableObject(box);
        // Taking turns the take helpers on and the drop helpers off; dropping swaps them. Both
        // sides are checked each time so that the two sets never run together.
        Assert.True(takeHelper.enabled);
        Assert.False(dropHelper.enabled);
        Run(rt, 0.1f);
        Assert.True(takeHelper.Steps > 0);

        // Gives the held box some speed, so the zero velocity expected after the drop proves that
        // it was cleared.
        box._rigidbody!.velocity = new Vector3(3, 0, 0);
        r.DropPortableObject();
        // The receiver's event comes before the object's own, and the object's event still names
        // the receiver it left although Owner is null by the time the drop returns.
        Assert.Equal(new[] { "droped", "dropped:R" }, order);
        Assert.Null(box.Owner);
        Assert.Null(box.Reciever);
        Assert.Null(r.TakenObject);
        Assert.False(takeHelper.enabled);
        Assert.True(dropHelper.enabled);
        Assert.False(box._rigidbody.isKinematic);
        Assert.Equal(Vector3.Zero, box._rigidbody.velocity);
        rt.Tick(Frame);
        // Looked up only after another frame, since the joint need not be gone the moment the drop
        // returns.
        Assert.Null(box.GetComponent<FixedJoint>());
    }

    [Fact]
    public void A_full_receiver_and_a_missing_object_are_ignored()
    {
        var rt = EngineRuntime.Reset();
        var first = Box("First", new Vector3(0, 1, 0));
        var second = Box("Second", new Vector3(2, 1, 0));
        var r = Reciever<RecordingReciever>("R", Vector3.Zero);
        rt.Tick(Frame);

        // Dropping with empty hands and taking null must do nothing: the log checked below holds
        // the first box alone.
        r.DropPortableObject();
        r.TakePortableObject(null);
        r.TakePortableObject(first);
        r.TakePortableObject(second);
        Assert.Same(first, r.TakenObject);
        // The refused box must not be left with an owner, or it would count as held by a receiver
        // that doesn't have it.
        Assert.Null(second.Owner);
        Assert.Equal(new[] { "added:First" }, r.Log);

        // A destroyed held object counts as none.
        EngineObject.Destroy(first.gameObject);
        rt.Tick(Frame);
        r.TakePortableObject(second);
        Assert.Same(second, r.TakenObject);
    }

    /// <summary>
    /// The flag picks one of two ways to hold: true makes the box's own body kinematic without a
    /// joint, false keeps it dynamic and ties it with a FixedJoint.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hand_held_object_without_a_hand_goes_to_the_anchor(bool kinematicJoint)
    {
        var rt = EngineRuntime.Reset();
        var box = Box("Box", new Vector3(3, 1, 3));
        box._handHeld = true;
        var r = Reciever<RecordingReciever>("R", new Vector3(0, 0, 0), kinematicJoint);
        rt.Tick(Frame);

        r.TakePortableObject(box);
        var anchor = r.Anchor!.position;
        // No frame has run since the take, so the box must have jumped from (3, 1, 3) to the
        // anchor at (0, 1, 0.5) within the call.
        Assert.True(Vector3.Distance(anchor, box.transform.position) < 1e-4f);
        Assert.Equal(kinematicJoint, box._rigidbody!.isKinematic);
        Assert.Equal(!kinematicJoint, box.GetComponent<FixedJoint>() != null);
    }

    [Fact]
    public void A_hand_held_object_with_a_hand_pose_is_parented_to_the_hand_and_returned()
    {
        var rt = EngineRuntime.Reset();
        var holder = new GameObject("Shelf");
        var box = Box("Box", new Vector3(3, 1, 3));
        // Keeps the world position while giving the box a parent, which the drop has to restore
        // later.
        box.transform.SetParent(holder.transform, true);
        box._handHeld = true;
        var pose = box.gameObject.AddComponent<HandHeldObject>();
        pose._position = new Vector3(0, 0.1f, 0.2f);
        box._handHeldObject = pose;
        var r = Reciever<RecordingReciever>("R", Vector3.Zero);
        var hand = new GameObject("Hand");
        hand.transform.SetParent(r.transform, false);
        r._hand = hand.transform;
        rt.Tick(Frame);

        r.TakePortableObject(box);
        Assert.Same(hand.transform, box.transform.parent);
        // The pose is local to the hand. The body is kinematic and has no joint, so the box
        // follows the hand through its parent alone.
        Assert.Equal(new Vector3(0, 0.1f, 0.2f), box.transform.localPosition);
        Assert.True(box._rigidbody!.isKinematic);
        Assert.Null(box.GetComponent<FixedJoint>());

        r.DropPortableObject();
        // The box goes back under the shelf, not to the scene root, and its body moves and
        // collides again.
        Assert.Same(holder.transform, box.transform.parent);
        Assert.False(box._rigidbody.isKinematic);
        Assert.True(box._rigidbody.detectCollisions);
    }

    [Fact]
    public void A_drop_and_a_take_in_the_same_frame_leave_the_object_jointed()
    {
        var rt = EngineRuntime.Reset();
        var box = Box("Box", new Vector3(0, 1, 0));
        var a = Reciever<RecordingReciever>("A", new Vector3(-1, 0, 0));
        var b = Reciever<RecordingReciever>("B", new Vector3(1, 0, 0));
        rt.Tick(Frame);
        a.TakePortableObject(box);
        a.DropPortableObject();
        b.TakePortableObject(box);
        // The frames matter here: if clearing up after A's drop also caught the joint made for B,
        // the box would be loose by now. The joint must therefore exist and lead to B's body.
        Run(rt, 0.1f);
        var joint = box.GetComponent<FixedJoint>();
        Assert.NotNull(joint);
        Assert.Same(b._rigidbody, joint!.connectedBody);
    }

    [Fact]
    public void The_delayed_hint_arrow_shows_unless_the_hero_took_the_object_first()
    {
        var rt = EngineRuntime.Reset();
        var factory = HintArrowFactoryFixture.Make();
        var early = Box("Early", new Vector3(0, 1, 0));
        early._showDelayedHint = true;
        early._delayedHintTime = 1f;
        var late = Box("Late", new Vector3(3, 1, 0));
        late._showDelayedHint = true;
        late._delayedHintTime = 1f;
        var hero = Tests.Game.Level.Characters.CharacterFixture.Hero(new Vector3(0, 0, -4));
        rt.Tick(Frame);
        hero.TakePortableObject(early);
        // Runs 72 frames, past the one-second delay of both boxes. The early box was taken before
        // its delay ran out, so only the late one may show an arrow.
        Run(rt, 1.2f);
        Assert.False(early.IsHintArrowShown);
        Assert.True(late.IsHintArrowShown);
        var arrow = Assert.Single(factory.ActiveProducts.Cast<HintArrow>());
        Assert.Equal(late.transform.position, arrow.WorldPosition);

        // The hero must let go first, because a full receiver ignores a take.
        hero.DropPortableObject();
        hero.TakePortableObject(late);
        Assert.False(late.IsHintArrowShown);
        Assert.Empty(factory.ActiveProducts);
        // Taking the object ends a hint that is already showing: the arrow leaves the active
        // products and is switched off.
        Assert.False(arrow.gameObject.activeSelf);
    }
}
