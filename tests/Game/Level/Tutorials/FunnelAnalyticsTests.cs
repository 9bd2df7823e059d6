/*
 * Checks which "tutor_step" events the funnel components of levels 2 to 5 send, and in what order.
 * A test resets the runtime, builds a Bench holding the hero, the joystick and the named objects,
 * and then has Component make the analytics component under test. Play turns a script into calls,
 * some on the bench's hero and joystick and the others straight on the component's handlers.
 * Bench.Steps then reads the sent events back as step numbers. The bench must exist before the
 * component, because the component gets its references from it.
 */
using Engine;
using Engine.Physics;
using Engine.Platform;
using Tests.Game.Core;
using Xunit;
using static Tests.Game.Level.LevelFixture;

namespace Tests.Game.Level.Tutorials;

/// <summary>The level funnel components driven by scripts of their events; each script gives its step sequence.</summary>
public class FunnelAnalyticsTests
{
    /// <summary>
    /// Holds what one test shares between its component and its script. It owns the CoreScope, so a
    /// test declares it with "using" to have the scope disposed even when an assertion fails.
    /// </summary>
    sealed class Bench : IDisposable
    {
        /// <summary>
        /// A field initializer, so the scope is open before the constructor body makes the
        /// joystick, the hero and the objects.
        /// </summary>
        public readonly CoreScope Scope = new();
        public readonly EngineRuntime Rt;
        public readonly Joystick Joystick;
        public readonly PlayerCharacter Hero;
        /// <summary>
        /// Keyed by the names that scripts use after "near:" and "take:". A name missing here makes
        /// Play throw a KeyNotFoundException.
        /// </summary>
        public readonly Dictionary<string, PortableObject> Objects = new();

        public Bench(EngineRuntime rt)
        {
            Rt = rt;
            Joystick = Tests.Game.Level.Characters.CharacterFixture.Joystick(rt);
            Hero = Tests.Game.Level.Characters.CharacterFixture.Hero(new Vector3(0, 0, -20));
            Objects["green"] = Box("GreenBall", new Vector3(0, 1, 10));
            Objects["green2"] = Box("GreenPlant", new Vector3(2, 1, 10));
            Objects["purple"] = Box("PurpleChair", new Vector3(4, 1, 10), ObjectColor.Purple);
            Objects["plug"] = Box("Plug", new Vector3(6, 1, 10), ObjectColor.Yellow);
            Objects["mop"] = Box("Mop", new Vector3(8, 1, 10), ObjectColor.Yellow);
            // The bag and the prop below share the garbage colour but differ in type. That lets
            // the level 5 script show that the colour alone does not count.
            Objects["bag"] = Box<InteriorPortableObject>("Bag", new Vector3(10, 1, 10), ObjectColor.Garbage);
            Objects["prop"] = Box("PropGarbage", new Vector3(12, 1, 10), ObjectColor.Garbage);
            rt.Tick(Frame);
        }

        /// <summary>
        /// Computed anew at each read, in the order of sending. Events of other names are left out,
        /// so they can't disturb the comparison.
        /// </summary>
        public int[] Steps => PublisherKit.SentEvents.Where(e => e.Name == "tutor_step").Select(e => Convert.ToInt32(e["value1"])).ToArray();

        /// <summary>
        /// One push of the stick and its release. Going back to zero matters: the next call then
        /// starts from rest again, so "move move" is two separate pushes and not one long one.
        /// </summary>
        public void Move()
        {
            Joystick._stickHandle!.localPosition = new Vector3(20, 0, 0);
            Joystick.UpdateDirection();
            Joystick._stickHandle.localPosition = Vector3.Zero;
            Joystick.UpdateDirection();
        }

        public void Dispose() => Scope.Dispose();
    }

    /// <summary>
    /// Sets the references while the object is still dormant and only then activates it. Activation
    /// is when missing references get logged, so a field set after SetActive would come too late.
    /// </summary>
    static T Make<T>(Action<T> set) where T : LevelFunnelAnalytics
    {
        var go = Dormant(typeof(T).Name);
        var c = go.AddComponent<T>();
        set(c);
        go.SetActive(true);
        return c;
    }

    /// <summary>Plays a script of "move", "near:X", "none" (the highlight cleared), "take:X", "drop", "zone:N",
    /// "progress:V", "clean", "connect", "done" against one component.</summary>
    static void Play(Bench b, LevelFunnelAnalytics c, string script)
    {
        foreach (var op in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Splits at the first colon: "zone:2" gives the verb "zone" with the argument "2",
            // while "drop" has no colon and gives an empty argument.
            var (verb, arg) = op.Contains(':') ? (op[..op.IndexOf(':')], op[(op.IndexOf(':') + 1)..]) : (op, "");
            switch (verb)
            {
                case "move": b.Move(); break;
                case "take": b.Hero.TakePortableObject(b.Objects[arg]); break;
                case "drop": b.Hero.DropPortableObject(); break;
                case "near": Highlight(c, b.Objects[arg]); break;
                case "none": Highlight(c, null); break;
                // The level-specific verbs cast the component, so a script that uses one against
                // the wrong level stops with an InvalidCastException.
                case "zone": ((SecondLevelAnalytics)c).OnZoneState(null!, int.Parse(arg)); break;
                // Parsed with the invariant culture, so "0.05" reads the same on a machine whose
                // decimal sign is a comma.
                case "progress": ((FourthLevelAnalytics)c).OnProgress(float.Parse(arg, System.Globalization.CultureInfo.InvariantCulture)); break;
                case "clean": ((FourthLevelAnalytics)c).OnCompleted(); break;
                case "connect": ((ThirdLevelAnalytics)c).OnConnected(); break;
                case "done": ((FifthLevelAnalytics)c).OnCompleted(null!); break;
                // A misspelt verb must stop the test. Skipped silently, it could leave a script
                // that expects no steps passing for the wrong reason.
                default: throw new ArgumentException(op);
            }
        }
    }

    /// <summary>
    /// Calls the handler of the concrete type directly and leaves the hero out of it. A script can
    /// therefore clear the highlight while the hero still holds an object, which is the moment the
    /// "take" steps are sent.
    /// </summary>
    static void Highlight(LevelFunnelAnalytics c, PortableObject? o)
    {
        switch (c)
        {
            case SecondLevelAnalytics s: s.OnHighlightChanged(o); break;
            case ThirdLevelAnalytics t: t.OnHighlightChanged(o); break;
            case FourthLevelAnalytics f: f.OnHighlightChanged(o); break;
            case FifthLevelAnalytics g: g.OnHighlightChanged(o); break;
        }
    }

    /// <summary>
    /// Gives each level the references its component needs. Level 5 is the default arm, so a new
    /// level needs an arm of its own above it or it would be tested as level 5.
    /// </summary>
    static LevelFunnelAnalytics Component(Bench b, string level) => level switch
    {
        "2" => Make<SecondLevelAnalytics>(c => { c._playerCharacter = b.Hero; c._objectTriggerZone = Zone("Zone", new Vector3(0, 1, 30), ObjectColor.Green); }),
        "3" => Make<ThirdLevelAnalytics>(c => { c._playerCharacter = b.Hero; c._plugObject = b.Objects["plug"]; c._socket = SocketStandIn(); }),
        "4" => Make<FourthLevelAnalytics>(c =>
        {
            c._playerCharacter = b.Hero; c._mopObject = b.Objects["mop"];
            c._waterCleanTrigger = new GameObject("Water").AddComponent<WaterCleanTrigger>();
        }),
        _ => Make<FifthLevelAnalytics>(c => { c._playerCharacter = b.Hero; c._objectTriggerZone = new GameObject("Garbage").AddComponent<TypedObjectTrigger>(); }),
    };

    /// <summary>
    /// The body is added before the socket and both before activation, so the socket wakes with its
    /// body present. Being kinematic, the body isn't moved by gravity or contacts.
    /// </summary>
    static Socket SocketStandIn()
    {
        var go = Dormant("Socket");
        go.AddComponent<Rigidbody>().isKinematic = true;
        var s = go.AddComponent<Socket>();
        go.SetActive(true);
        return s;
    }

    /// <summary>
    /// In the first script two moves give one 22, the first green object gives 23, and taking it
    /// again or taking the purple one adds nothing. The first zone:1 gives 24 and the repeated one
    /// is ignored. In the second script a different green object gives 25, and zone:2 skips 24 and
    /// sends 26. Level 3 differs in that two connects send 32 twice.
    /// </summary>
    [Theory]
    // level 2: the same green object twice counts once, a purple one never; a count jumping 0 to 2 sends only 26
    [InlineData("2", "move move take:green none drop near:green take:green none take:purple none zone:1 zone:1", new[] { 22, 23, 24 })]
    [InlineData("2", "take:green none drop take:green2 none zone:2 zone:3", new[] { 23, 25, 26 })]
    [InlineData("2", "zone:0 take:purple none", new int[0])]
    // level 3: taking the plug again sends 31 each time the highlight clears while it is held; 30 after a real let-go
    [InlineData("3", "move near:plug take:plug none drop near:plug none take:plug none connect connect", new[] { 29, 30, 31, 31, 32, 32 })]
    [InlineData("3", "near:plug none near:plug", new[] { 30, 30 })]
    // level 4: progress 0 sends nothing, the first positive value 37 once; completion ends the watching
    [InlineData("4", "move near:mop take:mop none progress:0 progress:0.05 progress:0.5 clean", new[] { 35, 36, 37, 38 })]
    // level 5: a garbage object that is not an interior object is no garbage; 40 and 41 once each
    [InlineData("5", "near:prop take:prop none drop near:bag take:bag none near:bag done", new[] { 40, 41, 42 })]
    public void Each_funnel_component_sends_its_steps_for_its_script(string level, string script, int[] expected)
    {
        var rt = EngineRuntime.Reset();
        using var b = new Bench(rt);
        var c = Component(b, level);
        Play(b, c, script);
        Assert.Equal(expected, b.Steps);
        // The right steps are not enough: an error logged on the way fails the script too.
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);
    }

    [Fact]
    public void A_component_gone_before_the_first_stick_move_hears_nothing_more_and_a_new_visit_sends_again()
    {
        var rt = EngineRuntime.Reset();
        using var b = new Bench(rt);
        var first = Component(b, "2");
        EngineObject.Destroy(first.gameObject);
        // A frame passes so that the destruction has gone through before the stick moves. Without
        // it the test could hit a component that is only marked for removal.
        rt.Tick(Frame);
        b.Move();
        Assert.Empty(b.Steps);
        // The second component uses the same joystick and hero. Its two moves give a single 22, so
        // the step is limited to once per component, and the destroyed one has not used it up.
        Component(b, "2");
        b.Move();
        b.Move();
        Assert.Equal(new[] { 22 }, b.Steps);
    }

    [Fact]
    public void Missing_references_are_logged_by_name_and_only_their_subscriptions_are_skipped()
    {
        var rt = EngineRuntime.Reset();
        using var b = new Bench(rt);
        // Cleared before Make, since the error is logged while the component is being activated.
        Log.ClearRecent();
        var c = Make<FifthLevelAnalytics>(c => c._playerCharacter = b.Hero);
        // Exactly one error may name both the class and the missing field. The highlight script
        // below then still yields 40, so the missing zone has not stopped the rest of the
        // component.
        Assert.Single(Log.Recent, l => l.level == LogLevel.Error && l.text.Contains("FifthLevelAnalytics") && l.text.Contains("_objectTriggerZone"));
        Play(b, c, "near:bag");
        Assert.Equal(new[] { 40 }, b.Steps);
    }
}
