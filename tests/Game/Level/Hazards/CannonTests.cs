/*
 * Checks a cannon that shoots props entering its mouth, and the pooled balls fired along a
 * muzzle's forward axis. PlacedCannon assembles the cannon and waits until it is placed; the tests
 * then move a prop into the mouth trigger and run time forward. A shot passes through timed
 * stages, a delay, the launch with a temporary mass and the return of the prop's own mass, so the
 * run lengths sit just before or after those moments.
 */
using Engine;
using Engine.Physics;
using Xunit;
using static Tests.Game.Level.LevelFixture;

namespace Tests.Game.Level.Hazards;

public class CannonTests
{
    /// <summary>A placed cannon at the origin shooting along +z from a muzzle at (0, 1, 1), its mouth trigger around (0, 1, -1).</summary>
    static Cannon PlacedCannon(EngineRuntime rt)
    {
        // The body is built inactive and switched on once the cannon's fields are filled; a cannon
        // added to an active object with empty fields logs errors, as a later test shows.
        var root = Dormant("CannonBody");
        root.AddComponent<BoxCollider>();
        var portable = root.AddComponent<PortableObject>();
        var mesh = new GameObject("Mesh");
        mesh.transform.SetParent(root.transform, false);
        var mouth = mesh.AddComponent<BoxCollider>();
        mouth.isTrigger = true;
        mouth.center = new Vector3(0, 1, -1);
        var muzzle = new GameObject("Muzzle").transform;
        muzzle.SetParent(mesh.transform, false);
        muzzle.localPosition = new Vector3(0, 1, 1);
        // The cannon sits on the child mesh, not on the root. Placing can therefore move the mesh
        // to the place while the carried root is hidden.
        var cannon = mesh.AddComponent<Cannon>();
        cannon._portableObject = portable;
        cannon._mesh = mesh.transform;
        cannon._shootOrigin = muzzle;
        root.SetActive(true);
        var place = new GameObject("Place").AddComponent<CannonPlace>();
        cannon.PlaceOn(place);
        // Placing takes time, so the cannon is handed to the tests only after 1.1 s.
        Run(rt, 1.1f);
        return cannon;
    }

    /// <summary>
    /// The default mass of 2 is far from the shot mass of 100, so a check can tell which one is in
    /// force.
    /// </summary>
    static PropsPortableObject Prop(Vector3 at, float mass = 2f)
    {
        var p = Box<PropsPortableObject>("Prop", at);
        p.Rigidbody!.mass = mass;
        return p;
    }

    [Fact]
    public void Placing_sets_the_mesh_on_the_place_and_hides_the_carried_object()
    {
        var rt = EngineRuntime.Reset();
        var cannon = PlacedCannon(rt);
        Assert.True(cannon.Placed);
        Assert.Equal("Place", cannon.transform.parent!.name);
        Assert.False(cannon.PortableObject!.gameObject.activeSelf);
    }

    [Fact]
    public void A_prop_in_the_mouth_leaves_the_muzzle_a_second_later_at_20_with_mass_100_then_gets_its_mass_back()
    {
        var rt = EngineRuntime.Reset();
        var cannon = PlacedCannon(rt);
        // The prop starts 20 units to the side, so its entry into the mouth begins with the move
        // on the next line.
        var prop = Prop(new Vector3(20, 1, -1));
        Place(rt, prop, new Vector3(0, 1, -1));
        Run(rt, 0.8f);
        // At 0.8 s the delay is still running: the prop keeps its own mass and has not left the
        // mouth side.
        Assert.Equal(2f, prop.Rigidbody!.mass);
        Assert.True(prop.transform.position.Z < 0f);
        // Just after the shot: at the muzzle, heavy, flying along the muzzle's forward axis.
        for (int i = 0; i < 30 && prop.Rigidbody.mass != Cannon.ShotMass; i++) rt.Tick(Frame);
        // The loop above stops at the first heavy frame or after 30 frames; this check fails if
        // the shot never came.
        Assert.Equal(Cannon.ShotMass, prop.Rigidbody.mass);
        Assert.InRange(prop.transform.position.Z, 1.5f, 2.1f);
        Assert.InRange(prop.Rigidbody.velocity.Z, 19f, 20.01f);
        // Continuous detection comes with the shot and is taken back together with the mass about
        // a second later.
        Assert.Equal(CollisionDetectionMode.ContinuousDynamic, prop.Rigidbody.collisionDetectionMode);
        Run(rt, 1.05f);
        Assert.Equal(2f, prop.Rigidbody.mass);
        Assert.Equal(CollisionDetectionMode.Discrete, prop.Rigidbody.collisionDetectionMode);
    }

    [Fact]
    public void A_held_prop_is_not_shot_and_a_second_entry_during_a_shot_keeps_the_props_own_mass()
    {
        var rt = EngineRuntime.Reset();
        var cannon = PlacedCannon(rt);
        var held = Prop(new Vector3(20, 1, -1));
        var hero = Reciever<PortableObjectReciever>("Hero", new Vector3(20, 0, -3), kinematicJoint: true);
        hero.TakePortableObject(held);
        Place(rt, held, new Vector3(0, 1, -1));
        // This is longer than the one second delay, so a shot would have happened if held props
        // were accepted.
        Run(rt, 1.5f);
        Assert.Equal(0, cannon.ShotsRunning);
        Assert.Equal(2f, held.Rigidbody!.mass);

        var prop = Prop(new Vector3(-20, 1, -1));
        Place(rt, prop, new Vector3(0, 1, -1));
        // The prop leaves and enters again before its shot is fired. The second entry must not
        // start another shot, which could remember 100 as the prop's own mass and leave it heavy.
        Place(rt, prop, new Vector3(0, 5, -5));
        Place(rt, prop, new Vector3(0, 1, -1));
        Assert.Equal(1, cannon.ShotsRunning);
        // Three seconds cover the delay and the return of the mass, about one second each.
        Run(rt, 3f);
        Assert.Equal(2f, prop.Rigidbody!.mass);
        Assert.Equal(0, cannon.ShotsRunning);
    }

    [Fact]
    public void A_cannon_without_portable_object_mesh_or_muzzle_is_logged()
    {
        EngineRuntime.Reset();
        Log.ClearRecent();
        // The object is active, so the cannon checks its fields as soon as it is added; no frame
        // has to run.
        new GameObject("BareCannon").AddComponent<Cannon>();
        foreach (var field in new[] { "_portableObject", "_mesh", "_shootOrigin" })
            Assert.Contains(Log.Recent, l => l.level == LogLevel.Error && l.text.Contains("'BareCannon'") && l.text.Contains(field));
    }

    [Fact]
    public void A_pooled_ball_leaves_its_parent_along_its_forward_axis_at_20_and_is_back_in_the_pool_after_2_s()
    {
        var rt = EngineRuntime.Reset();
        var go = Dormant("Balls");
        var factory = go.AddComponent<CannonBallFactory>();
        // The template is set before the factory is activated, and the factory must be active
        // before Create, which is given only the muzzle.
        factory.template = Resources.Load<GameObject>("Objects/Cannon/CannonBall")!.GetComponent<CannonBall>();
        go.SetActive(true);
        var muzzle = new GameObject("Muzzle").transform;
        muzzle.position = new Vector3(1, 2, 3);
        // A turn of 90 degrees about y points the forward axis from +z to +x, which is why the
        // speed is checked on X.
        muzzle.rotation = QuaternionUtil.Euler(0, 90, 0);
        var ball = CannonBall.Create(muzzle)!;
        Assert.Same(muzzle, ball.transform.parent);
        Assert.Equal(new Vector3(1, 2, 3), ball.transform.position);
        Assert.InRange(ball._rigidbody!.velocity.X, 19.9f, 20.1f);
        Run(rt, 1.9f);
        Assert.True(ball.gameObject.activeInHierarchy);
        // At 1.9 s the ball is still flying; at 2.1 s it must be back in the pool.
        Run(rt, 0.2f);
        Assert.Equal(1, factory.PooledCount);
    }
}
