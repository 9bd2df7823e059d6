/*
 * Drives one capsule body into another and checks that both sides log the hit. Walker builds the
 * two bodies with the same constraints, and the test moves the first with MovePosition before each
 * tick, so that the contact arises inside a step.
 */
using Engine;
using Engine.Physics;
using Xunit;

namespace Tests.Engine.Physics;

/// <summary>Bodies whose height is held by the step still report the contacts of that step.</summary>
public class FrozenAxisCollisionEventTests
{
    static GameObject Walker(string name, float x, RigidbodyConstraints constraints)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, 0, 0);
        var rb = go.AddComponent<Rigidbody>();
        rb.useGravity = false;
        rb.mass = 60;
        rb.constraints = constraints;
        var c = go.AddComponent<CapsuleCollider>();
        c.center = new Vector3(0, 0.9f, 0);
        c.radius = 0.35f;
        c.height = 1.8f;
        go.AddComponent<ContactLog>();
        return go;
    }

    [Theory]
    [InlineData(RigidbodyConstraints.None)]
    [InlineData(RigidbodyConstraints.FreezePositionY)]
    [InlineData(RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation)]
    public void A_walker_driven_into_another_reports_the_collision_to_both(RigidbodyConstraints constraints)
    {
        var rt = EngineRuntime.Reset();
        var a = Walker("A", 0, constraints);
        var b = Walker("B", 1.2f, constraints);
        var body = a.GetComponent<Rigidbody>()!;
        // Sixty moves of 0.05 ask for 3 units in total. The capsules have radius 0.35 and touch
        // when their centres are 0.7 apart, so from a distance of 1.2 they meet after about ten
        // ticks and push for the rest.
        for (int i = 0; i < 60; i++)
        {
            body.MovePosition(body.position + new Vector3(0.05f, 0, 0));
            rt.Tick(1 / 60f);
        }
        Assert.True(b.transform.position.X > 1.5f, "the walker was pushed");
        // A count of exactly one also shows that the long push is a single contact, not a string
        // of new enters.
        Assert.Equal(1, b.GetComponent<ContactLog>()!.Count("CollisionEnter:A"));
        Assert.Equal(1, a.GetComponent<ContactLog>()!.Count("CollisionEnter:B"));
    }
}
