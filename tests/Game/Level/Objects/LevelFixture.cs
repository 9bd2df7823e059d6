/*
 * Builds small scenes in code for the level tests and steps the engine through them. A test resets
 * the runtime, builds boxes, receivers and zones here, then calls Run so that physics and
 * component updates take place before it asserts. The builders write straight to the components'
 * underscore fields, which stand in for values a template would carry. RecordingReciever and
 * CountingHelper are probes: they turn hook calls and physics steps into a list and a number that
 * a test can compare.
 */
using Engine;
using Engine.Physics;

namespace Tests.Game.Level;

/// <summary>Small level pieces: portable boxes, receivers, zones, the interaction mode and a frame clock.</summary>
internal static class LevelFixture
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// Rounds to the nearest whole frame, so float error in the division can't lose one: 0.1 s
    /// gives 6 ticks and 1.2 s gives 72. Anything under half a frame runs no tick at all.
    /// </summary>
    public static void Run(EngineRuntime rt, float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) rt.Tick(Frame);
    }

    /// <summary>An inactive object: components added to it wake when it is switched on, after their fields are set.</summary>
    public static GameObject Dormant(string name, string tag = "Untagged")
    {
        var go = new GameObject(name) { tag = tag };
        go.SetActive(false);
        return go;
    }

    /// <summary>Selective mode is remote variant 0, the common mode any other value.</summary>
    public static void UseMode(bool selective) =>
        TollexGameConfig.Use(new TollexGameConfig { GameplayControlsVariant = selective ? 0 : 1 });

    public static PortableObject Box(string name, Vector3 position, ObjectColor color = ObjectColor.Green,
        string tag = "Untagged", bool floating = true) => Box<PortableObject>(name, position, color, tag, floating);

    /// <summary>
    /// The object is active from the start, so the colour and body are set only after T has been
    /// added. With floating left true the body has no gravity and the box stays at the height the
    /// test gave it.
    /// </summary>
    public static T Box<T>(string name, Vector3 position, ObjectColor color = ObjectColor.Green,
        string tag = "Untagged", bool floating = true) where T : PortableObject
    {
        var go = new GameObject(name) { tag = tag, layer = LayerMask.NameToLayer("Object") };
        go.transform.position = position;
        go.AddComponent<BoxCollider>().size = Vector3.One;
        var body = go.AddComponent<Rigidbody>();
        body.useGravity = !floating;
        var portable = go.AddComponent<T>();
        portable._color = color;
        portable._rigidbody = body;
        return portable;
    }

    public static T Reciever<T>(string name, Vector3 position, bool kinematicJoint = false) where T : PortableObjectReciever
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var body = go.AddComponent<Rigidbody>();
        // A kinematic body is not moved by forces, so a box jointed to it can't drag the receiver
        // away.
        body.isKinematic = true;
        var reciever = go.AddComponent<T>();
        reciever._rigidbody = body;
        reciever._kinematicJoint = kinematicJoint;
        var anchor = new GameObject(name + "Anchor");
        anchor.transform.SetParent(go.transform, false);
        // Local to the receiver: one at the origin has its anchor at (0, 1, 0.5).
        anchor.transform.localPosition = new Vector3(0, 1, 0.5f);
        reciever._achor = anchor.transform;
        return reciever;
    }

    public static ObjectTriggerZone Zone(string name, Vector3 position, ObjectColor color, string tag = "Untagged")
        => Zone<ObjectTriggerZone>(name, position, color, tag);

    public static T Zone<T>(string name, Vector3 position, ObjectColor color, string tag = "Untagged") where T : ObjectTriggerZone
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        // The trigger reaches one unit from the position along each axis.
        box.size = new Vector3(2, 2, 2);
        box.isTrigger = true;
        var zone = go.AddComponent<T>();
        zone._color = color;
        return zone;
    }

    /// <summary>Teleports a body and lets the physics notice it.</summary>
    public static void Place(EngineRuntime rt, Component c, Vector3 position)
    {
        var body = c.GetComponent<Rigidbody>();
        c.transform.position = position;
        if (body != null)
        {
            // Body and transform are both moved, and the speed is cleared so that the object
            // doesn't drift from the new place during the six frames below.
            body.position = position;
            body.velocity = Vector3.Zero;
        }
        Run(rt, 0.1f);
    }
}

/// <summary>A receiver that writes down its hooks.</summary>
public class RecordingReciever : PortableObjectReciever
{
    public readonly List<string> Log = new();

    public override void OnPortableAway(PortableObjectReciever? reciever)
    {
        // Logged before the base call, so this entry precedes whatever the base handling adds to
        // the list.
        Log.Add("away:" + (reciever != null ? reciever.name : "none"));
        base.OnPortableAway(reciever);
    }

    public override void OnObjectAdded(PortableObject portableObject) => Log.Add("added:" + portableObject.name);

    public override void OnObjectRemoved(PortableObject portableObject) => Log.Add("removed:" + portableObject.name);
}

/// <summary>A helper that only counts its physics steps.</summary>
public sealed class CountingHelper : PortableObjectHelper
{
    public int Steps;
    public override void OnFixedUpdate(Rigidbody body) => Steps++;
}
