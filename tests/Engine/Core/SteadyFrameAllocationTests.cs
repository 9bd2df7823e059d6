/*
 * Measures the managed memory allocated on the main thread by steady frames, with one engine
 * system switched on per case, and checks that blob shadows keep up with moving ground. The
 * allocation test builds the same small scene each time, runs it until it has settled and then
 * counts bytes over 300 frames. Shadows are asked for their current state in each frame, as the
 * tick alone does not do that here. The second test guards the other side: a shadow at rest must
 * still notice changes below it.
 */
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Xunit;

namespace Tests.Engine.Core;

/// <summary>A steady frame of the engine's per-frame systems allocates nothing on the main thread.</summary>
public class SteadyFrameAllocationTests
{
    /// <summary>
    /// Moves on a circle of radius 1 in every frame, so the systems that follow the object have new
    /// positions to work on.
    /// </summary>
    sealed class Walker : Behaviour
    {
        public Animator? Anim;
        float _t;
        protected override void Update()
        {
            _t += Time.deltaTime;
            transform.position = new Vector3(MathF.Sin(_t), 0.6f, MathF.Cos(_t));
            // Only the animator case sets this; in the others the walker just moves.
            if (Anim is null) return;
            Anim.SetFloat("SpeedD", 0.5f + 0.5f * MathF.Sin(_t));
            Anim.SetFloat("SpeedX", MathF.Cos(_t));
        }
    }

    /// <summary>
    /// One system per case, so a failure names the one that allocates.
    /// </summary>
    [Theory]
    [InlineData("animator")]
    [InlineData("shadow")]
    [InlineData("audio")]
    [InlineData("body")]
    public void A_steady_frame_allocates_nothing(string system)
    {
        var rt = EngineRuntime.Reset();
        var floor = new GameObject("Floor");
        floor.AddComponent<BoxCollider>().size = new Vector3(20, 0.2f, 20);
        var controller = Resources.Load<AnimatorController>("animators/Character")!;
        for (int i = 0; i < 3; i++)
        {
            var hero = new GameObject("Hero" + i);
            var walker = hero.AddComponent<Walker>();
            if (system == "animator") (walker.Anim = hero.AddComponent<Animator>()).runtimeAnimatorController = controller;
            if (system == "shadow") hero.AddComponent<BlobShadow>();
        }
        // Stands still while the heroes move, so the shadow case covers both a resting and a
        // moving owner.
        var still = new GameObject("Lamp");
        still.transform.position = new Vector3(3, 1, 3);
        if (system == "shadow") still.AddComponent<BlobShadow>();
        var crate = new GameObject("Crate");
        crate.transform.position = new Vector3(-3, 0.6f, 0);
        crate.AddComponent<BoxCollider>();
        if (system == "body") crate.AddComponent<Rigidbody>();
        var music = new GameObject("Music").AddComponent<AudioSource>();
        music.clip = AudioClip.Create("tone", AudioSynth.Tone(220f, 0.5f, rate: 8000), 8000);
        // Looping keeps the clip playing through all 540 frames, 9 seconds in total.
        music.loop = true;
        if (system == "audio") music.Play();
        var shadows = RenderWorld.Current.BlobShadows;

        // 240 frames (4 s) let one-time work such as JIT compilation and the first filling of
        // buffers happen before the count begins.
        for (int i = 0; i < 240; i++) { rt.Tick(1 / 60f); foreach (var s in shadows) s.Current(); }
        // Counts the current thread only, so allocations on other threads do not enter the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            rt.Tick(1 / 60f);
            // Indexed rather than foreach, since enumerating through an interface can allocate an
            // enumerator and spoil the count.
            for (int k = 0; k < shadows.Count; k++) shadows[k].Current();
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // Confirms that the sound really played during the measured frames, and only in its own
        // case.
        Assert.Equal(system == "audio", music.isPlaying);
        // A window opened by a test running beside this one draws this runtime too and gives it an audio device:
        // only the headless frame is measured here.
        if (!WindowHost.IsOpen && AudioSystem.Current.BackendName == "silent") Assert.Equal(0L, bytes);
    }

    [Fact]
    public void A_still_shadow_follows_the_ground_that_moves_or_slides_in_under_it()
    {
        var rt = EngineRuntime.Reset();
        var floor = new GameObject("Floor");
        floor.AddComponent<BoxCollider>().size = new Vector3(20, 0.2f, 20);
        var lamp = new GameObject("Lamp");
        lamp.transform.position = new Vector3(0, 3, 0);
        var shadow = lamp.AddComponent<BlobShadow>();
        rt.Tick(1 / 60f);
        // The floor is 0.2 thick and centred on 0, so its top is at 0.1; the shadow lies 0.015
        // above that.
        Assert.Equal(0.115f, shadow.Current().center.Y, 3);

        // the collider it lies on rises: at once
        floor.transform.position = new Vector3(0, 1, 0);
        rt.Tick(1 / 60f);
        Assert.Equal(1.115f, shadow.Current().center.Y, 3);

        // a table slides in between: within a few frames
        var table = new GameObject("Table");
        table.AddComponent<BoxCollider>().size = new Vector3(2, 0.2f, 2);
        table.transform.position = new Vector3(5, 2, 0);
        // The table spans x 4 to 6 and is not yet under the lamp at x 0, so the shadow comes to
        // rest on the floor first.
        for (int i = 0; i < 3; i++) { rt.Tick(1 / 60f); shadow.Current(); }
        for (int i = 0; i < 10; i++)
        {
            // Ten steps of 0.5 take the table from x 5 to x 0, directly below the lamp.
            table.transform.position = new Vector3(5 - 0.5f * (i + 1), 2, 0);
            rt.Tick(1 / 60f);
            shadow.Current();
        }
        // The table now stands still, and the shadow has ten frames to find it: 2 + 0.1 + 0.015 =
        // 2.115.
        for (int i = 0; i < 10; i++) { rt.Tick(1 / 60f); shadow.Current(); }
        Assert.Equal(2.115f, shadow.Current().center.Y, 3);
    }
}
