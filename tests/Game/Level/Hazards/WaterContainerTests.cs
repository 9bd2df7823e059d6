/*
 * Tests containers that put out liquid: a SimpleWaterContainer that spills when tipped, and a
 * WaterContainer that pours while carried and for a while after being put down. Water and Vase
 * build the objects, and Shown reads whether the liquid effect is switched on. Timing is checked
 * by running to just before and just after an expected moment. The spill tests create a paint
 * camera before the container; the last test leaves it out and checks the errors that are logged.
 */
using Engine;
using Engine.Rendering;
using Xunit;
using static Tests.Game.Level.LevelFixture;

namespace Tests.Game.Level.Hazards;

public class WaterContainerTests
{
    /// <summary>A liquid effect object (switched off) under the container; off the paint layer, so only the spill itself counts.</summary>
    static PaintVfx Water(Component container)
    {
        // Switched off by its own flag, so activating the container later leaves the liquid hidden
        // until something switches this object on.
        var go = new GameObject("Water");
        go.transform.SetParent(container.transform, false);
        go.AddComponent<ParticleSystem>();
        var vfx = go.AddComponent<PaintVfx>();
        go.SetActive(false);
        return vfx;
    }

    /// <summary>
    /// Builds a vase with separate full and empty mesh instances, so a test can tell by reference
    /// which one is shown. The object is inactive while the container is added and wired, because
    /// its fields must be set before it starts.
    /// </summary>
    static SimpleWaterContainer Vase(bool tipped, bool spillOnce = true)
    {
        var vase = Box<PropsPortableObject>("Vase", new Vector3(0, 0.3f, 0));
        if (tipped) vase.transform.rotation = QuaternionUtil.Euler(0, 0, 90);
        var meshGo = new GameObject("Liquid");
        meshGo.transform.SetParent(vase.transform, false);
        var filter = meshGo.AddComponent<MeshFilter>();
        filter.sharedMesh = PrimitiveMeshes.Box(Vector3.One);
        vase.gameObject.SetActive(false);
        var container = vase.gameObject.AddComponent<SimpleWaterContainer>();
        container._water = Water(vase);
        container._meshFilter = filter;
        container._emptyMesh = PrimitiveMeshes.Box(new Vector3(0.1f, 0.1f, 0.1f));
        container._spillOnce = spillOnce;
        vase.gameObject.SetActive(true);
        return container;
    }

    /// <summary>
    /// Reads the effect's own flag, whatever the state of its parents.
    /// </summary>
    static bool Shown(PaintVfx? water) => water!.gameObject.activeSelf;

    [Fact]
    public void A_tipped_container_spills_after_its_delay_for_its_spill_time_once_and_shows_its_empty_mesh()
    {
        var rt = EngineRuntime.Reset();
        var paint = PaintFixture.Camera();
        var guest = new GameObject("Guest").AddComponent<PaintCameraTests.ReactingNpc>();
        var vase = Vase(tipped: true);
        var full = vase._meshFilter!.sharedMesh;
        // The spill has to begin between 0.9 and 1.1 seconds. It still shows at 2.9 and is gone by
        // 3.2, so it lasts between 1.8 and 2.3 seconds.
        Run(rt, 0.9f);
        Assert.False(Shown(vase._water));
        Run(rt, 0.2f);
        Assert.True(Shown(vase._water));
        Assert.True(vase.HasSpilled);
        Assert.Same(vase._emptyMesh, vase._meshFilter.sharedMesh);
        Assert.NotSame(full, vase._meshFilter.sharedMesh);
        Run(rt, 1.8f);
        Assert.True(Shown(vase._water));
        Run(rt, 0.3f);
        Assert.False(Shown(vase._water));
        // The container disables itself once its only spill is over.
        Assert.False(vase.enabled);
        // Still tipped, it spills no more; the guests reacted to the first spill once.
        Run(rt, 3f);
        Assert.False(Shown(vase._water));
        Assert.Equal(new[] { NPCReactionController.ReactionType.Water }, guest.Reactions);
    }

    [Fact]
    public void A_container_taken_and_tipped_at_once_waits_its_delay_after_the_take()
    {
        var rt = EngineRuntime.Reset();
        PaintFixture.Camera();
        var vase = Vase(tipped: false);
        // Standing upright for 2 seconds outlasts the delay of about one second. If the delay ran
        // from the start of the scene, the vase would already be spilling at the first check after
        // the take.
        Run(rt, 2f);
        var hand = Reciever<PortableObjectReciever>("Hero", new Vector3(0, 0, -2), kinematicJoint: true);
        hand.TakePortableObject(vase.GetComponent<PropsPortableObject>()!);
        vase.transform.rotation = QuaternionUtil.Euler(80, 0, 0);
        Run(rt, 0.9f);
        Assert.False(vase.IsSpilling);
        Run(rt, 0.2f);
        Assert.True(vase.IsSpilling);
    }

    [Fact]
    public void A_container_that_may_spill_again_does_so_while_tipped_but_the_guests_react_only_to_the_first()
    {
        var rt = EngineRuntime.Reset();
        var paint = PaintFixture.Camera();
        var guest = new GameObject("Guest").AddComponent<PaintCameraTests.ReactingNpc>();
        var vase = Vase(tipped: true, spillOnce: false);
        var full = vase._meshFilter!.sharedMesh;
        int starts = 0;
        bool was = false;
        for (int i = 0; i < (int)(6f / Frame); i++)
        {
            rt.Tick(Frame);
            // Counts changes from dry to spilling, so a spill lasting many frames counts once.
            if (vase.IsSpilling && !was) starts++;
            was = vase.IsSpilling;
        }
        Assert.True(starts >= 2, $"{starts} spills");
        // A container that may spill again keeps its full mesh, unlike one that spills once.
        Assert.Same(full, vase._meshFilter.sharedMesh);
        Assert.True(vase.enabled);
        Assert.Single(guest.Reactions);
    }

    [Fact]
    public void A_carried_container_pours_and_spills_two_seconds_after_being_put_down()
    {
        var rt = EngineRuntime.Reset();
        PaintFixture.Camera();
        var bottle = Box<PropsPortableObject>("Bottle", new Vector3(0, 0.3f, 0));
        bottle.gameObject.SetActive(false);
        var held = bottle.gameObject.AddComponent<HandHeldObject>();
        // The bottle, its hand-held part and the container refer to one another, so all are wired
        // while the object is inactive.
        held._portableObject = bottle;
        bottle._handHeld = true;
        bottle._handHeldObject = held;
        var container = bottle.gameObject.AddComponent<WaterContainer>();
        container._handHeldObject = held;
        container._water = Water(bottle);
        bottle.gameObject.SetActive(true);
        var hero = Reciever<PortableObjectReciever>("Hero", new Vector3(0, 0, -2));
        var hand = new GameObject("Hand");
        hand.transform.SetParent(hero.transform, false);
        // The hero needs a hand transform before taking a hand-held object.
        hero._hand = hand.transform;
        rt.Tick(Frame);

        hero.TakePortableObject(bottle);
        Assert.True(container.IsTaken);
        // No frame runs between the take and this check: pouring starts within the take itself.
        Assert.True(Shown(container._water));
        Run(rt, 3f);
        Assert.True(Shown(container._water)); // pours while carried
        hero.DropPortableObject();
        Assert.False(container.IsTaken);
        // Counts as spilled at the moment of the drop, though the liquid goes on showing for
        // between 1.9 and 2.1 seconds more.
        Assert.True(container.HasSpilled);
        Run(rt, 1.9f);
        Assert.True(Shown(container._water));
        Run(rt, 0.2f);
        Assert.False(Shown(container._water));
    }

    [Fact]
    public void Liquid_effects_containers_and_sample_spheres_without_a_paint_camera_are_reported_with_scene_and_object()
    {
        var rt = EngineRuntime.Reset();
        Log.ClearRecent();
        var vase = Vase(tipped: true);
        var sphere = new GameObject("Probe");
        sphere.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Box(Vector3.One);
        sphere.AddComponent<MeshRenderer>();
        sphere.AddComponent<SampleSphere>();
        // Long enough for the tipped vase to pass its delay, so an error logged at the spill would
        // be caught as well.
        Run(rt, 1.5f);
        Assert.Contains(Log.Recent, l => l.level == LogLevel.Error && l.text.Contains("paint camera") && l.text.Contains("object 'Vase/Water'"));
        // The closing quote is part of the match, so the entry for 'Vase/Water' cannot satisfy
        // this line.
        Assert.Contains(Log.Recent, l => l.level == LogLevel.Error && l.text.Contains("paint camera") && l.text.Contains("object 'Vase'"));
        Assert.Contains(Log.Recent, l => l.level == LogLevel.Error && l.text.Contains("paint camera") && l.text.Contains("object 'Probe'"));
        // Each once, and the container still spills.
        Assert.Equal(3, Log.Recent.Count(l => l.level == LogLevel.Error));
        Assert.True(vase.HasSpilled);
    }
}
