/*
 * Tests a cabled plug and the sockets that take it, in a scene assembled by code. Make builds the
 * scene and returns it as a Rig; the socket and cable tests then move the plug with Place, hand it
 * to the hero or drop it, and read its Owner, the cable's state and the event counters.
 * EngineRuntime.Reset has to come before Make, since Make creates its objects and ticks a frame on
 * the runtime it is given. The last test builds a bare plug instead and reads the log.
 */
using System.Reflection;
using Engine;
using Engine.Physics;
using Xunit;
using static Tests.Game.Level.LevelFixture;
using static Tests.Game.Level.JoystickDriver;

namespace Tests.Game.Level.Hazards;

public class PlugTests
{
    internal sealed class Rig
    {
        public Plug Plug = null!;
        public Socket Home = null!, Target = null!, Other = null!;
        public PortableObjectReciever Hero = null!;
        public Rope Cable = null!;
        /// <summary>
        /// Counted from the subscriptions in Make, which come before its tick. HomeConnected
        /// therefore includes the plug's first seating: one later return home makes it 2.
        /// </summary>
        public int Connected, Disconnected, HomeConnected;
    }

    /// <summary>
    /// Builds a socket whose fields are set before SetActive(true) brings it to life. Its trigger
    /// is a unit cube centred on the position, so it reaches 0.5 each way and a plug placed at that
    /// position lies inside it.
    /// </summary>
    internal static Socket MakeSocket(string name, Vector3 at, string tag)
    {
        var go = Dormant(name, tag);
        go.transform.position = at;
        var trigger = go.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(1, 1, 1);
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        var socket = go.AddComponent<Socket>();
        socket._rigidbody = body;
        socket._kinematicJoint = true;
        socket._playConnectionSound = false;
        var anchor = new GameObject(name + "Anchor");
        // Passing false keeps the anchor's local pose, so it sits exactly on the socket.
        anchor.transform.SetParent(go.transform, false);
        socket._achor = anchor.transform;
        go.SetActive(true);
        return socket;
    }

    /// <summary>A plug of tag "Blue" in its home socket at <paramref name="home"/>, its cable fixed there.</summary>
    internal static Rig Make(EngineRuntime rt, float returnForce = 1f, Vector3? home = null)
    {
        var r = new Rig();
        var floor = new GameObject("Floor") { tag = "Floor" };
        floor.transform.position = new Vector3(0, -0.1f, 0);
        floor.AddComponent<BoxCollider>().size = new Vector3(30, 0.2f, 30);
        var at = home ?? new Vector3(0, 0.3f, 0);
        r.Home = MakeSocket("Home", at, "Blue");
        // Target shares the plug's tag and Other does not. They stand 6 units either side of the
        // default home, so the three unit cubes cannot overlap and a plug lies in one at most.
        r.Target = MakeSocket("Target", new Vector3(6, 0.3f, 0), "Blue");
        r.Other = MakeSocket("Other", new Vector3(-6, 0.3f, 0), "Red");
        var source = new GameObject("Source");
        source.transform.position = at;
        source.AddComponent<PlugSource>();

        var go = Dormant("Plug", "Blue");
        go.layer = LayerMask.NameToLayer("Object");
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = new Vector3(0.2f, 0.2f, 0.2f);
        var body = go.AddComponent<Rigidbody>();
        var end = new GameObject("CableEnd");
        end.transform.SetParent(go.transform, false);
        var cable = new GameObject("Cable").AddComponent<Rope>();
        // The cable runs from the fixed source at home to a child of the plug, so moving the plug
        // stretches it.
        cable.BackEnd = source.transform;
        cable.FrontEnd = end.transform;
        cable.InitialLength = 0.5f;
        // The field is not public, hence reflection. If it is renamed, GetField returns null and
        // every test using Make throws here.
        typeof(Rope).GetField("_maxAcceleration", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(cable, 0f);
        cable.Rebuild();
        var plug = go.AddComponent<Plug>();
        plug._rigidbody = body;
        plug._wire = cable;
        plug._socket = r.Home;
        plug._maxLenght = 0.8f;
        plug._returnForce = returnForce;
        go.SetActive(true);
        r.Plug = plug;
        r.Cable = cable;
        r.Hero = Reciever<PortableObjectReciever>("Hero", new Vector3(2, 0, -2), kinematicJoint: true);
        r.Hero._update = true;
        r.Target.Connected += () => r.Connected++;
        r.Target.Disconnected += () => r.Disconnected++;
        r.Home.Connected += () => r.HomeConnected++;
        // Runs after the subscriptions, so callers find the plug seated and that connection
        // counted.
        rt.Tick(Frame);
        return r;
    }

    [Fact]
    public void The_plug_starts_in_its_home_socket_and_a_socket_of_its_tag_takes_it_once()
    {
        var rt = EngineRuntime.Reset();
        var r = Make(rt);
        Assert.Same(r.Home, r.Plug.Owner);
        r.Hero.TakePortableObject(r.Plug);
        Assert.Same(r.Hero, r.Plug.Owner);
        Assert.Null(r.Home.TakenObject);
        // The other tag ignores it.
        Place(rt, r.Plug, r.Other.transform.position);
        Assert.Same(r.Hero, r.Plug.Owner);
        // A spot outside all three socket cubes, so the next placement enters Target's trigger
        // from open floor.
        Place(rt, r.Plug, new Vector3(3, 0.3f, 3));
        Place(rt, r.Plug, r.Target.transform.position);
        Assert.Same(r.Target, r.Plug.Owner);
        Assert.Null(r.Hero.TakenObject);
        Assert.Equal(1, r.Connected);
        // Held by a socket, no other socket takes it through its trigger.
        Place(rt, r.Plug, r.Home.transform.position);
        Assert.Same(r.Target, r.Plug.Owner);
    }

    [Fact]
    public void Taken_away_the_socket_tells_once_and_refuses_the_plug_for_one_second()
    {
        var rt = EngineRuntime.Reset();
        var r = Make(rt);
        r.Target.TakePortableObject(r.Plug);
        Assert.Equal(1, r.Connected);
        r.Hero.TakePortableObject(r.Plug);
        Assert.Equal(1, r.Disconnected);
        Assert.False(r.Target.CanTake);
        // Height 3 is clear of the trigger, whose top is at 0.3 + 0.5 = 0.8. The plug then enters
        // again while the socket still refuses it, and stays with the hero.
        Place(rt, r.Plug, new Vector3(6, 3, 0));
        Place(rt, r.Plug, r.Target.transform.position);
        Assert.Same(r.Hero, r.Plug.Owner);
        Run(rt, 1f);
        Assert.True(r.Target.CanTake);
        // Lifted out once more, so that the take after the pause comes from a fresh entry.
        Place(rt, r.Plug, new Vector3(6, 3, 0));
        Place(rt, r.Plug, r.Target.transform.position);
        Assert.Same(r.Target, r.Plug.Owner);
        Assert.Equal(2, r.Connected);
        Assert.Equal(1, r.Disconnected);
    }

    [Fact]
    public void Carried_past_its_maximum_length_the_cable_pays_out_and_a_drop_resets_it()
    {
        var rt = EngineRuntime.Reset();
        var r = Make(rt);
        r.Hero.TakePortableObject(r.Plug);
        // Three units from home is well past the plug's limit of 0.8, so the cable has to lengthen
        // from 0.5 to more than 2.5.
        Place(rt, r.Plug, new Vector3(3, 0.3f, 0));
        Run(rt, 0.2f);
        Assert.Equal(RopeAnchoring.FrontEnd, r.Cable.Anchoring);
        Assert.True(r.Cable.Length > 2.5f);
        r.Hero.DropPortableObject();
        Assert.Equal(RopeAnchoring.None, r.Cable.Anchoring);
        Assert.Equal(0.5f, r.Cable.Length, 3);
    }

    /// <summary>
    /// The cases are no force, force with home at plug height, and force with home raised. At 1.2
    /// the home cube starts at 0.7, above a plug resting on the floor at 0, so touching the trigger
    /// cannot explain the return.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.3f)]
    [InlineData(1f, 0.3f)]
    [InlineData(1f, 1.2f)]
    public void A_dropped_plug_slides_home_along_its_cable_only_with_a_return_force(float returnForce, float homeHeight)
    {
        var rt = EngineRuntime.Reset();
        var r = Make(rt, returnForce, new Vector3(0, homeHeight, 0));
        r.Hero.TakePortableObject(r.Plug);
        Place(rt, r.Plug, new Vector3(4, 0.3f, 0));
        Run(rt, 0.2f);
        r.Hero.DropPortableObject();
        // Speed across the floor over windows of six frames, while still away from home (where the cable sags).
        var speeds = new List<float>();
        var last = r.Plug.transform.position;
        for (int i = 0; i < 180 && r.Plug.Owner == null; i++)
        {
            rt.Tick(Frame);
            // Samples at i = 5, 11, 17 and so on, which gives windows of six frames, the first
            // starting at the drop.
            if (i % 6 != 5) continue;
            var p = r.Plug.transform.position;
            if (Flat(last, r.Home.transform.position) > 0.8f && Flat(p, r.Home.transform.position) > 0.8f) speeds.Add(new Vector2(p.X - last.X, p.Z - last.Z).Length() / (6 * Frame));
            last = p;
        }
        if (returnForce == 0f)
        {
            Assert.Null(r.Plug.Owner);
            // Without a return force the plug has to stay within half a unit of x = 4, where it
            // was dropped.
            Assert.InRange(r.Plug.transform.position.X, 3.5f, 4.5f);
            return;
        }
        // A plug lying below a raised home socket is taken too: home is tested across the floor.
        Assert.True(r.Plug.Owner == r.Home, $"plug at {r.Plug.transform.position}, speeds {string.Join(",", speeds)}");
        // One connection is the seating in Make, the other the return.
        Assert.Equal(1, r.HomeConnected - 1);
        // The first window starts from the drop itself, so it is left out of the speed check.
        var moving = speeds.Skip(1).ToList();
        Assert.NotEmpty(moving);
        Assert.All(moving, s => Assert.InRange(s, 4.8f, 50.5f));
    }

    [Fact]
    public void A_plug_without_cable_or_home_socket_is_logged_with_its_scene_and_object()
    {
        EngineRuntime.Reset();
        Log.ClearRecent();
        var go = Dormant("LonePlug");
        go.AddComponent<Plug>();
        go.SetActive(true);
        // Both missing references have to be logged, each in an entry naming the object and the
        // field.
        Assert.Contains(Log.Recent, l => l.level == LogLevel.Error && l.text.Contains("'LonePlug'") && l.text.Contains("_wire"));
        Assert.Contains(Log.Recent, l => l.level == LogLevel.Error && l.text.Contains("'LonePlug'") && l.text.Contains("_socket"));
    }
}
