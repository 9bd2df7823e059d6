/*
 * Drives ParticleSystem through time and checks emission, lifetime, motion, collision and the
 * playing state by counting particles. Most tests advance the whole runtime in ticks of 1/60 s,
 * while some call Step for one exact time span. Make supplies a system with a 1 s duration, a 0.5
 * s lifetime and 20 particles per second, and each test overrides what it needs before Play or
 * Emit. Expected counts therefore follow from rate, burst, lifetime and elapsed time.
 */
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Xunit;

namespace Tests.Engine.Rendering;

public class ParticleSystemTests
{
    static ParticleSystem Make(string name = "Fx", Transform? parent = null, bool playOnAwake = false)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        // The object stays inactive while the fields are filled in, so _playOnAwake and the rates
        // are already set when SetActive(true) brings the system to life.
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps._playOnAwake = playOnAwake;
        ps.duration = 1f;
        ps.startLifetime = 0.5f;
        ps.rateOverTime = 20f;
        go.SetActive(true);
        return ps;
    }

    [Fact]
    public void Rate_and_burst_emit_over_the_duration_and_particles_die_at_their_lifetime()
    {
        var rt = EngineRuntime.Reset();
        var ps = Make();
        ps.burstCount = 5;
        // The lifetime is longer than the one-second duration, so no particle dies before the
        // first count.
        ps.startLifetime = 2f;
        ps.Play();
        int emittedMax = 0;
        for (int i = 0; i < 60; i++) { rt.Tick(1 / 60f); emittedMax = Math.Max(emittedMax, ps.particleCount); }
        // 1 s of 20 per second plus the burst, nothing dead yet
        Assert.InRange(ps.particleCount, 24, 25);
        // Emission ends with the duration, but the system counts as playing until its last
        // particle is gone.
        Assert.False(ps.isEmitting);
        Assert.True(ps.isPlaying);
        // 60 + 130 ticks are about 3.17 s, past the latest possible death at 1 s of emission plus
        // 2 s of life.
        for (int i = 0; i < 130; i++) rt.Tick(1 / 60f);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void Looping_system_keeps_a_steady_count_and_bursts_every_cycle()
    {
        var rt = EngineRuntime.Reset();
        var ps = Make();
        ps.loop = true;
        ps.rateOverTime = 0;
        ps.burstCount = 3;
        ps.startLifetime = 0.25f;
        ps.Play();
        rt.Tick(1 / 60f);
        Assert.Equal(3, ps.particleCount);
        // 31 ticks are about 0.52 s: the first burst died at 0.25 s and the next cycle has not
        // begun.
        for (int i = 0; i < 30; i++) rt.Tick(1 / 60f);
        Assert.Equal(0, ps.particleCount);
        // 61 ticks are just over 1 s, so the second cycle has started and its burst of 3 is alive.
        for (int i = 0; i < 30; i++) rt.Tick(1 / 60f);
        Assert.Equal(3, ps.particleCount);
    }

    [Fact]
    public void Stop_clear_and_play_reach_the_children()
    {
        var rt = EngineRuntime.Reset();
        var root = Make("Root");
        var child = Make("Child", root.transform);
        root.loop = child.loop = true;
        root.Play();
        Assert.True(child.isPlaying);
        for (int i = 0; i < 30; i++) rt.Tick(1 / 60f);
        Assert.True(child.particleCount > 0);

        // Stop ends emission and leaves living particles alone; Clear removes them. The child's
        // isPlaying is checked after one more tick, in which the system can find that it has
        // nothing left.
        root.Stop();
        Assert.False(root.isEmitting);
        Assert.False(child.isEmitting);
        Assert.True(child.particleCount > 0);
        root.Clear();
        Assert.Equal(0, root.particleCount);
        Assert.Equal(0, child.particleCount);
        rt.Tick(1 / 60f);
        Assert.False(child.isPlaying);

        root.Play(withChildren: false);
        Assert.True(root.isPlaying);
        Assert.False(child.isPlaying);
    }

    [Fact]
    public void Emit_adds_particles_with_speed_shape_rotation_and_colour_over_life()
    {
        var rt = EngineRuntime.Reset();
        var ps = Make();
        ps.startSpeed = 4f;
        // Zero angle and radius remove the spread, so each velocity can be compared with one exact
        // vector.
        ps._shapeAngle = 0;
        ps._shapeRadius = 0;
        // A roll about z leaves a cone along +z where it is, and the object's yaw then turns it to
        // +x. Applied in the opposite order, the two rotations would end on the y axis, so this
        // also fixes the order.
        ps.shapeRotation = new Vector3(0, 0, 90);
        ps.transform.eulerAngles = new Vector3(0, 90, 0);
        ps._colorOverLifetime = new[] { Color.white, new Color(1, 1, 1, 0) };
        ps.Emit(7);
        Assert.Equal(7, ps.particleCount);
        // Emit adds particles directly and does not start playback.
        Assert.False(ps.isPlaying);
        foreach (var p in ps.GetParticles())
        {
            // the cone points along local +z; turned 90 degrees about y it moves along world +x
            Assert.True(Vector3.Distance(p.velocity, new Vector3(4, 0, 0)) < 1e-3f, p.velocity.ToString());
            Assert.Equal(1f, ps.ColorOf(p).a, 3);
        }
        // 0.25 s is half of the 0.5 s lifetime, so alpha fades from 1 to 0.5, and speed 4 covers 4
        // * 0.25 = 1 unit.
        ps.Step(0.25f);
        foreach (var p in ps.GetParticles())
        {
            Assert.Equal(0.5f, ps.ColorOf(p).a, 3);
            Assert.Equal(1f, p.position.X, 3);
        }
    }

    [Fact]
    public void Play_on_awake_starts_with_the_object_and_unscaled_time_runs_when_paused()
    {
        var rt = EngineRuntime.Reset();
        var ps = Make(playOnAwake: true);
        Assert.True(ps.isPlaying);
        ps.useUnscaledTime = true;
        rt.TimeScale = 0;
        for (int i = 0; i < 30; i++) rt.Tick(1 / 60f);
        // 30 ticks are 0.5 s of unscaled time, and 20 per second gives 10; 9 allows for rounding
        // in the summed steps. With scaled time the count would be 0.
        Assert.InRange(ps.particleCount, 9, 10);
    }

    [Fact]
    public void A_zero_or_shortened_duration_from_data_neither_hangs_nor_floods()
    {
        var rt = EngineRuntime.Reset();
        var ps = Make();
        ps.loop = true;
        ps.burstCount = 1;
        ps._maxParticles = 50;
        ps._duration = 0;
        ps.Play();
        // A looping cycle of no length could restart without end inside one step. The rate alone
        // yields only 10 particles in 0.5 s, so the rest come from repeated bursts, which
        // _maxParticles stops at 50.
        ps.Step(0.5f);
        Assert.Equal(50, ps.particleCount);

        var once = Make("Once");
        once.duration = 2;
        once.Play();
        once.Step(1.5f);
        // The playback position, 1.5 s, is now already beyond the new duration, and the next step
        // must still notice that emission is over.
        once._duration = 1;
        once.Step(0.1f);
        Assert.False(once.isEmitting);
    }

    [Fact]
    public void Colliding_particles_stop_on_the_floor_report_it_and_triggers_cull_the_rest()
    {
        var rt = EngineRuntime.Reset();
        var floor = new GameObject("Floor");
        // A box 1 high centred at -0.5 has its top face at y = 0, the height the particles should
        // come to rest at.
        floor.transform.position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().size = new Vector3(10, 1, 10);
        var ps = Make();
        ps.transform.position = new Vector3(0, 2, 0);
        ps.transform.eulerAngles = new Vector3(90, 0, 0);
        ps.startSpeed = 5;
        ps.startLifetime = 5;
        ps._shapeAngle = 0;
        ps._shapeRadius = 0;
        ps._collision = true;
        // Without bounce the particles stay where they land. Falling 2 units at speed 5 takes 0.4
        // s, well within the 60 ticks.
        ps._bounce = 0;
        var hits = new List<GameObject>();
        ps.ParticleCollided += hits.Add;
        ps.Emit(3);
        for (int i = 0; i < 60; i++) rt.Tick(1 / 60f);
        Assert.Equal(3, ps.particleCount);
        // Three hits for three particles: resting on the floor for the remaining ticks must not
        // report the contact again.
        Assert.Equal(3, hits.Count(h => h == floor));
        Assert.All(ps.GetParticles().ToArray(), p => Assert.InRange(p.position.Y, 0f, 0.05f));

        var zone = new GameObject("Zone");
        zone.transform.position = new Vector3(0, 2, 0);
        var box = zone.AddComponent<BoxCollider>();
        // The zone reaches from y = 1.5 to 2.5. A new particle starts at 2 and moves 5 / 60 =
        // 0.083 per tick, so it survives the first tick and leaves the zone after about 0.1 s.
        box.size = new Vector3(1, 1, 1);
        box.isTrigger = true;
        ps.SetTriggerCollider(0, box);
        ps._killOutsideTriggers = true;
        ps.Emit(2);
        rt.Tick(1 / 60f);
        // the new ones start inside the zone; the ones on the floor are outside it
        Assert.Equal(2, ps.particleCount);
        for (int i = 0; i < 30; i++) rt.Tick(1 / 60f);
        Assert.Equal(0, ps.particleCount);
    }
}
