/*
 * Builds the built-in pose table in three steps: the pose definitions, the posture rules, and the
 * gesture rules that link words in state names to poses. When a state has no pose of its own,
 * Resolve takes the first matching posture rule and the first matching gesture rule, ignoring
 * case, so the order of the rows in both rule lists decides the result. The chosen poses are added
 * together by ProceduralPoseDriver, which is why a posture mostly sets body and legs while a
 * gesture can add arms and head on top.
 */
namespace Engine.Animation;

public sealed partial class PoseLibrary
{
    // Turns are Euler degrees from each part's rest pose. Arms and legs hang from their joint along -Y:
    // X -90 lifts a limb forward, Z +90 lifts the right arm (ArmR) out to the side, Z -90 the left one.
    static PartPose P(string part, float ex, float ey, float ez, float sx = 0, float sy = 0, float sz = 0,
        float oy = 0, float osy = 0, float rate = 1, float phase = 0, float oz = 0) =>
        new(part, new Vector3(ex, ey, ez), new Vector3(sx, sy, sz), new Vector3(0, oy, oz), new Vector3(0, osy, 0), rate, phase);

    /// <summary>
    /// Short form for a pose that keeps the defaults: one cycle per play, no speed scaling,
    /// variants on. With variants on, the driver adds 8 to 26 degrees of either sign to the X of
    /// both arms and 6 to 18 to the Y of the head, so the angles in such rows are not exactly what
    /// is shown. Poses that set other properties call the constructor directly, to use an object
    /// initializer.
    /// </summary>
    static PoseDefinition D(string name, params PartPose[] parts) => new(name, parts);

    /// <summary>
    /// Each call builds a separate library. Default keeps one of them for shared use, while
    /// LoadOverDefault asks for a new one and changes that, so poses from a JSON file do not leak
    /// into the shared table.
    /// </summary>
    static PoseLibrary CreateDefault()
    {
        // Rules and rest poses refer to definitions by name, and nothing checks those names here.
        // Resolve logs a warning and drops a rule's pose it cannot find, while a missing rest pose
        // is skipped without a message, so renaming a pose means changing its rules and any
        // _restPose too.
        var lib = new PoseLibrary();
        // A part listed with zeros still counts as covered: on a higher layer it pulls that part
        // back to rest, whereas an unlisted part keeps what the lower layers gave it. Swings
        // follow a sine, and phase 0.5 puts a limb half a turn behind its partner. For "walk" at
        // full speed and normalised time 0.25, LegL turns +35 degrees about X and LegR -35; at
        // half speed these become 17.5 and -17.5, mixed with half of "idle". The names are keys
        // that ignore case, so a second row with the same name would replace the first.
        foreach (var d in new[]
        {
            D("none"),
            new PoseDefinition("idle",
                P("Body", 0, 0, 0, osy: 0.012f), P("Head", 0, 0, 0, sy: 4, rate: 0.5f),
                P("ArmL", 0, 0, -5, sz: -2), P("ArmR", 0, 0, 5, sz: 2), P("LegL", 0, 0, 0), P("LegR", 0, 0, 0)),
            new PoseDefinition("walk",
                P("Body", 3, 0, 0, osy: 0.04f, rate: 2), P("Head", 0, 0, 0),
                P("LegL", 0, 0, 0, sx: 35), P("LegR", 0, 0, 0, sx: 35, phase: 0.5f),
                P("ArmL", 0, 0, -5, sx: 30, phase: 0.5f), P("ArmR", 0, 0, 5, sx: 30)) { _speedScaled = true, _restPose = "idle", _variants = false },
            new PoseDefinition("run",
                P("Body", 12, 0, 0, osy: 0.07f, rate: 2), P("Head", -8, 0, 0),
                P("LegL", -10, 0, 0, sx: 55), P("LegR", -10, 0, 0, sx: 55, phase: 0.5f),
                P("ArmL", -20, 0, -8, sx: 50, phase: 0.5f), P("ArmR", -20, 0, 8, sx: 50)) { _variants = false, _cycles = 2 },
            // upper body
            D("carry", P("ArmL", -80, 0, -12), P("ArmR", -80, 0, 12)),
            D("hold_one", P("ArmR", -60, 0, 8, sx: 3, rate: 0.5f)),
            D("clipboard", P("ArmL", -75, 0, -18), P("ArmR", -45, 0, 15, sx: 6, rate: 2), P("Head", 18, 0, 0)),
            D("phone", P("ArmR", -105, 0, 22), P("Head", 22, 0, 0, sy: 3, rate: 0.5f)),
            D("clean", P("ArmL", -55, 0, -10, sx: 22, rate: 2), P("ArmR", -55, 0, 10, sx: 22, rate: 2, phase: 0.5f), P("Body", 12, 0, 0)),
            D("hands_up", P("ArmL", 0, 0, -165, sz: -6, rate: 2), P("ArmR", 0, 0, 165, sz: 6, rate: 2)),
            // full body
            D("dance", P("ArmL", 0, 0, -115, sz: -40, rate: 2), P("ArmR", 0, 0, 115, sz: 40, rate: 2, phase: 0.5f),
                P("Body", 0, 0, 0, sy: 25, osy: 0.08f, rate: 2), P("LegL", 0, 0, 0, sx: 18, rate: 2), P("LegR", 0, 0, 0, sx: 18, rate: 2, phase: 0.5f),
                P("Head", 0, 0, 0, sz: 12, rate: 2)),
            D("win", P("ArmL", 0, 0, -150, sz: -20, rate: 3), P("ArmR", 0, 0, 150, sz: 20, rate: 3),
                P("Body", -5, 0, 0, osy: 0.15f, rate: 3), P("Head", -15, 0, 0), P("LegL", 0, 0, 0), P("LegR", 0, 0, 0)),
            D("happy", P("ArmL", 0, 0, -60, sz: -15, rate: 3), P("ArmR", 0, 0, 60, sz: 15, rate: 3), P("Head", -10, 0, 0, sx: 10, rate: 3),
                P("Body", 0, 0, 0, osy: 0.05f, rate: 3)),
            D("sad", P("Head", 28, 0, 0, sy: 6, rate: 0.5f), P("Body", 10, 0, 0), P("ArmL", 0, 0, -2), P("ArmR", 0, 0, 2)),
            D("slip", P("Body", -35, 0, 0, sz: 10, rate: 3), P("ArmL", 0, 0, -100, sz: -30, rate: 3), P("ArmR", 0, 0, 100, sz: 30, rate: 3, phase: 0.5f),
                P("LegL", -45, 0, 0, sx: 15, rate: 3), P("LegR", 10, 0, 0), P("Head", -20, 0, 0)),
            D("flinch", P("Body", -12, 0, 0, osy: 0.03f, rate: 4), P("Head", -15, 0, 0, sz: 6, rate: 4),
                P("ArmL", -95, 0, -30), P("ArmR", -95, 0, 30)),
            D("react", P("Head", 0, 0, 0, sy: 25, rate: 3), P("ArmR", -70, 0, 30, sz: 20, rate: 2), P("ArmL", 0, 0, -10), P("Body", -4, 0, 0)),
            D("dodge", P("Body", 0, 0, 25, sz: 6, rate: 2), P("Head", 0, 0, 15), P("ArmL", 0, 0, -90), P("ArmR", 0, 0, 90)),
            D("angry", P("ArmL", 0, 20, -35), P("ArmR", -135, 0, 10, sx: 22, rate: 4), P("Head", -6, 0, 0, sx: 5, rate: 4), P("Body", 6, 0, 0)),
            D("eat", P("ArmR", -130, 0, 12, sx: 15, rate: 3), P("Head", 0, 0, 0, sx: 10, rate: 3), P("ArmL", -40, 0, -10)),
            D("clap", P("ArmL", -80, 0, -22, sz: -16, rate: 4), P("ArmR", -80, 0, 22, sz: 16, rate: 4), P("Head", -5, 0, 0)),
            D("kiss", P("ArmR", -140, 0, 20, sx: 40, rate: 1), P("Head", 10, 0, 12), P("Body", 0, 8, 0)),
            D("think", P("ArmR", -135, 0, 28), P("ArmL", -30, 0, -20), P("Head", 10, 0, 14, sy: 5, rate: 0.5f)),
            D("stretch", P("ArmL", 0, 0, -170), P("ArmR", 0, 0, 170), P("Body", -6, 0, 0, sz: 10, rate: 1)),
            D("talk", P("ArmR", -45, 0, 15, sx: 15, sz: 8, rate: 2), P("ArmL", -15, 0, -10, sx: 6, rate: 2), P("Head", 0, 0, 0, sx: 6, rate: 3)),
            D("type", P("ArmL", -75, 0, -5, sx: 6, rate: 6), P("ArmR", -75, 0, 5, sx: 6, rate: 6, phase: 0.5f), P("Head", 15, 0, 0)),
            D("pee", P("LegL", 0, 0, -8, sz: -5, rate: 4), P("LegR", 0, 0, 8, sz: 5, rate: 4, phase: 0.5f), P("Body", 5, 0, 0, sz: 5, rate: 4),
                P("ArmL", -40, 0, -10), P("ArmR", -40, 0, 10)),
            // postures
            D("sit", P("Body", 0, 0, 0, oy: -0.45f), P("LegL", -90, 0, 0, oy: -0.45f), P("LegR", -90, 0, 0, oy: -0.45f)),
            D("sit_forward", P("Body", 20, 0, 0, oy: -0.45f), P("LegL", -90, 0, 0, oy: -0.45f), P("LegR", -90, 0, 0, oy: -0.45f),
                P("ArmL", -45, 0, 0), P("ArmR", -45, 0, 0)),
            D("swing_legs", P("LegL", -60, 0, 0, sx: 25, rate: 2), P("LegR", -60, 0, 0, sx: 25, rate: 2, phase: 0.5f)),
            D("relax", P("Body", -15, 0, 0), P("ArmL", 0, 0, -35), P("ArmR", 0, 0, 35), P("Head", -12, 0, 0)),
            D("reflect", P("ArmR", -120, 0, 25), P("Head", 15, 0, 10), P("Body", 12, 0, 0)),
            D("lie", P("Body", -90, 0, 0, oy: -0.75f), P("LegL", -90, 0, 0, oy: -0.75f), P("LegR", -90, 0, 0, oy: -0.75f),
                P("ArmL", 0, 0, -10), P("ArmR", 0, 0, 10)),
            D("sleep", P("Head", 0, 0, 20), P("Body", 0, 0, 0, osy: 0.015f, rate: 0.5f)),
        })
            lib.Set(d);

        // Postures first: how the character stands, sits or lies.
        foreach (var (k, p) in new[]
        {
            ("Sit_Forward", "sit_forward"), ("Sit", "sit"), ("Lying", "lie"), ("Lie", "lie"), ("Sleep", "lie"),
        })
            lib.AddPostureRule(k, p);

        // Then the gesture; the first keyword found wins.
        foreach (var (k, p) in new[]
        {
            ("Top_Normal", "none"), ("Reaction_Normal", "none"), ("Top_Carry", "carry"), ("Top_Cleaning", "clean"), ("Top_Holding_OneHand", "hold_one"),
            ("Top_Mobile", "phone"), ("Top_Clipboard", "clipboard"), ("Top_Hands_Up", "hands_up"),
            ("Walk", "walk"), ("Locomotion", "walk"), ("Move", "walk"), ("Run", "run"),
            ("Dance", "dance"), ("Win", "win"), ("Happy", "happy"), ("Sad", "sad"), ("Slipping", "slip"), ("Flinch", "flinch"),
            ("Dodge", "dodge"), ("Angry", "angry"), ("Eating", "eat"), ("Clapping", "clap"), ("Blow_Kiss", "kiss"), ("Thinking", "think"),
            ("Stretching", "stretch"), ("Talking", "talk"), ("Typing", "type"), ("Pee", "pee"), ("React", "react"),
            ("Swing_Legs", "swing_legs"), ("Relax", "relax"), ("Reflect", "reflect"), ("Sleep", "sleep"),
            ("Mobile", "phone"), ("Clipboard", "clipboard"), ("Holding_OneHand", "hold_one"), ("Carry", "carry"), ("Clean", "clean"),
            ("Passive", "sad"), ("Standing", "idle"), ("Idle", "idle"), ("Normal", "idle"),
        })
            lib.AddGestureRule(k, p);
        // With the rules in place, "Sit_Talking_02" gives "sit" from the posture list and "talk"
        // from the gesture list: the body drops by 0.45 while the arms and head gesture.
        // "Sit_Forward" has to stay above "Sit", which its name also contains, and
        // "Reaction_Normal" above "React" and "Normal". A state name that matches neither list
        // falls back to "idle" in Resolve. Replacing a definition later leaves the rules valid, so
        // a new "walk" also serves names with "Locomotion" or "Move".
        return lib;
    }
}
