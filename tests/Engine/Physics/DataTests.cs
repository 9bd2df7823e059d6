/*
 * Loads scenes and a template from JSON held in string constants and checks the components that
 * come out. The first test steps a loaded level until a crate lands, then clones the crate and
 * steps on, to show that the clone has a body of its own. The second feeds in a mass that cannot
 * be used. Both reset the runtime first and keep the temporary content alive for the whole test.
 */
using Engine;
using Engine.Physics;
using Tests.Engine.Core;
using Xunit;
using static Tests.Engine.Physics.PhysicsFixture;
using Phys = global::Engine.Physics.Physics;

namespace Tests.Engine.Physics;

public class DataTests
{
    const string Crate = """
    { "name": "Crate", "layer": 10, "components": [
        { "type": "Rigidbody", "_mass": 2, "_constraints": "FreezeRotation" },
        { "type": "BoxCollider", "size": [1, 1, 1] } ] }
    """;

    /// <summary>
    /// The floor is 1 thick and centred at y -0.5, so its top lies at y 0. Zone spans x -2 to 2 and
    /// y 0 to 2, which puts Crate1's landing spot inside it and Crate2, at x 5, outside.
    /// </summary>
    const string Level = """
    { "objects": [
        { "name": "Floor", "position": [0, -0.5, 0], "components": [ { "type": "BoxCollider", "_size": [20, 1, 20] } ] },
        { "name": "Zone", "position": [0, 1, 0], "components": [
            { "type": "BoxCollider", "isTrigger": true, "size": [4, 2, 4] },
            { "type": "Tests.Engine.Physics.ContactLog" } ] },
        { "name": "Off", "position": [0, 0.5, 6], "components": [ { "type": "BoxCollider", "enabled": false } ] },
        { "name": "Crate1", "template": "Objects/Crate", "position": [0, 3, 0] },
        { "name": "Crate2", "template": "Objects/Crate", "position": [5, 3, 0], "rotation": [0, 30, 0] }
      ] }
    """;

    [Fact]
    public void BodiesAndCollidersFromSceneDataSimulateAndClonesAreIndependent()
    {
        var rt = EngineRuntime.Reset();
        using var content = new TempContent(("templates/Objects/Crate.json", Crate), ("scenes/Level.json", Level));
        var scene = rt.Scenes.LoadSceneImmediate("Level")!;
        var roots = scene.GetRootGameObjects();
        var crate1 = roots.Single(r => r.name == "Crate1").GetComponent<Rigidbody>()!;
        Assert.Equal(2f, crate1.mass);
        Assert.Equal(RigidbodyConstraints.FreezeRotation, crate1.constraints);
        Assert.False(roots.Single(r => r.name == "Off").GetComponent<BoxCollider>()!.enabled);
        Run(rt, 2f);
        // A unit crate at rest on y 0 has its centre at 0.5; the range leaves room for slight
        // sinking into the contact.
        Assert.InRange(crate1.transform.position.Y, 0.47f, 0.51f);
        var zoneLog = roots.Single(r => r.name == "Zone").GetComponent<ContactLog>()!;
        Assert.Equal(new[] { "TriggerEnter:Crate1" }, zoneLog.Events);
        Assert.False(Phys.Raycast(new Vector3(0, 0.5f, 10), -Vector3.UnitZ, 3f));

        var copy = EngineObject.Instantiate(crate1.gameObject);
        // Moved to x -5, the clone drops onto bare floor, clear of Zone and of the crate it came
        // from.
        copy.transform.position = new Vector3(-5, 3, 0);
        var copyBody = copy.GetComponent<Rigidbody>()!;
        Assert.NotSame(crate1, copyBody);
        Run(rt, 2f);
        Assert.InRange(copy.transform.position.Y, 0.47f, 0.51f);
        Assert.Equal(-5f, copy.transform.position.X, 2);
        Assert.Equal(0f, crate1.transform.position.X, 2);
        var crate2 = roots.Single(r => r.name == "Crate2");
        Assert.Equal(30f, crate2.transform.eulerAngles.Y, 1); // rotation is frozen
    }

    [Fact]
    public void BadMassFromDataFallsBackWithAWarning()
    {
        var rt = EngineRuntime.Reset();
        using var content = new TempContent(("scenes/Bad.json", """
            { "objects": [ { "name": "B", "components": [ { "type": "Rigidbody", "_mass": -3 }, { "type": "SphereCollider" } ] } ] }
            """));
        var scene = rt.Scenes.LoadSceneImmediate("Bad")!;
        var rb = scene.GetRootGameObjects()[0].GetComponent<Rigidbody>()!;
        // A mass of -3 is replaced by 1 instead of making the load fail, and the closing tick
        // shows that the body can still be stepped.
        Assert.Equal(1f, rb.mass);
        Assert.True(Log.Contains(LogLevel.Warning, "mass"));
        rt.Tick(Frame);
    }
}
