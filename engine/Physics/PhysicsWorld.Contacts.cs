/*
 * Finds which colliders touch after the solver has run and queues an enter or exit when that
 * changes. CollectContacts reads the arbiters of the active bodies through ReadArbiter, which
 * stores points and impulse in the pair given by PairFor. Pairs seen now carry the current stamp;
 * those left with an older one are removed and queued for exit, unless both colliders are asleep.
 * The callbacks themselves run later, in DispatchEvents.
 */
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>Touching collider pairs from the solver's contacts, compared with the previous step.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Contacts closer than this (or pushed by the solver) count as touching.</summary>
    const float ContactSlop = 0.01f;

    readonly Dictionary<ColliderPairKey, PhysicsPair> _contactPairs = new();
    /// <summary>
    /// An arbiter between two active bodies turns up in the contacts of both; reading it twice
    /// would double its points and impulse.
    /// </summary>
    readonly HashSet<Arbiter> _seenArbiters = new(ReferenceEqualityComparer.Instance);
    readonly List<ColliderPairKey> _keyBuffer = new();
    int _contactStamp;

    void CollectContacts()
    {
        var stamp = ++_contactStamp;
        _seenArbiters.Clear();
        foreach (var rb in _bodies.Items)
        {
            var jb = rb.jitter!;
            if (!jb.IsActive) continue;
            foreach (var arb in jb.Contacts)
            {
                if (!_seenArbiters.Add(arb)) continue;
                ReadArbiter(arb, stamp);
            }
        }

        _keyBuffer.Clear();
        foreach (var (key, pair) in _contactPairs)
        {
            if (pair.Stamp == stamp) continue;
            // Inactive bodies are skipped above, so their arbiters may go unread; without this
            // test, objects coming to rest on each other would report exits.
            if (pair.A.registered && pair.B.registered && Asleep(pair.A) && Asleep(pair.B))
            {
                pair.Stamp = stamp; // resting pairs of sleeping bodies keep touching
                continue;
            }
            _keyBuffer.Add(key);
        }
        foreach (var key in _keyBuffer)
        {
            var pair = _contactPairs[key];
            // Removal must come before dispatch, which drops an exit whose pair is still in the
            // dictionary.
            _contactPairs.Remove(key);
            QueueExit(pair, trigger: false);
        }
    }

    static bool Asleep(Collider c)
    {
        var body = c.shapeBody;
        return body is null || !body.IsActive;
    }

    void ReadArbiter(Arbiter arb, int stamp)
    {
        ref ContactData cd = ref arb.Handle.Data;
        if (!shapeOwners.TryGetValue(cd.Key.Key1, out var c1) || !shapeOwners.TryGetValue(cd.Key.Key2, out var c2)) return;
        if (ReferenceEquals(c1, c2) || c1.IsTriggerFast || c2.IsTriggerFast) return;
        var body1 = arb.Body1;
        var body2 = arb.Body2;
        // Lines c1 up with body 1, because the contact normal is read below as pointing from body
        // 1's side to body 2's.
        if (!ReferenceEquals(c1.shapeBody, body1)) (c1, c2) = (c2, c1);

        float impulse = 0;
        bool touching = false;
        int count = 0;
        Span<Vector3> pts = stackalloc Vector3[4];
        Span<Vector3> normals = stackalloc Vector3[4];
        Span<float> pens = stackalloc float[4];
        for (int k = 0; k < 4; k++)
        {
            // Bits 0 to 3 mark valid contacts and bits 4 to 7 solved ones: for k = 2 the masks are
            // 4 and 64.
            var valid = (cd.UsageMask & (1u << k)) != 0;
            var solved = (cd.UsageMask & (16u << k)) != 0;
            if (!valid && !solved) continue;
            ref var c = ref Contact(ref cd, k);
            if (solved) impulse += c.Impulse;
            // A contact the solver used this step counts even when it has just been dropped (a fast body that
            // was stopped by it carries its impulse only there).
            if (!valid && !(solved && c.Impulse > 0)) continue;
            var p1 = body1.Position + c.RelativePosition1;
            var p2 = body2.Position + c.RelativePosition2;
            // Positive when the shapes overlap. A gap of 0.005 gives -0.005 and still counts as
            // touching; a gap of 0.02 does not unless there is an impulse.
            var penetration = JVector.Dot(p1 - p2, c.Normal);
            if (penetration > -ContactSlop) touching = true;
            pts[count] = ((Vector3)p1 + (Vector3)p2) * 0.5f;
            normals[count] = c.Normal;
            pens[count] = penetration;
            count++;
        }
        if (impulse > 0) touching = true;
        if (!touching || count == 0) return;

        var pair = PairFor(ColliderPairKey.Of(c1, c2), c1, c2, stamp);
        // The solver pushes body 2 along the contact normal and body 1 against it.
        var aIsBody2 = ReferenceEquals(pair.A, c2);
        for (int i = 0; i < count; i++)
        {
            var towardsA = aIsBody2 ? normals[i] : -normals[i];
            pair.PointsOnA.Add(new ContactPoint(pts[i], towardsA, -pens[i], pair.A, pair.B));
        }
        // The summed impulse is laid along the first contact's normal. The += then joins further
        // arbiters of the same pair, as when a collider has several shapes.
        var onBody2 = normals[0] * impulse;
        pair.ImpulseOnA += aIsBody2 ? onBody2 : -onBody2;
    }

    static ref ContactData.Contact Contact(ref ContactData cd, int k)
    {
        switch (k)
        {
            case 0: return ref cd.Contact0;
            case 1: return ref cd.Contact1;
            case 2: return ref cd.Contact2;
            default: return ref cd.Contact3;
        }
    }

    /// <summary>
    /// The enter is queued before the points are in, which works because dispatch comes later and
    /// reads the same pair object.
    /// </summary>
    PhysicsPair PairFor(ColliderPairKey key, Collider c1, Collider c2, int stamp)
    {
        if (!_contactPairs.TryGetValue(key, out var pair))
        {
            pair = new PhysicsPair(c1, c2);
            _contactPairs[key] = pair;
            QueueEnter(pair, trigger: false);
        }
        // The first arbiter of a step clears the data of the step before; later ones find the
        // stamp already set and add to it.
        if (pair.Stamp != stamp)
        {
            pair.Stamp = stamp;
            pair.PointsOnA.Clear();
            pair.ImpulseOnA = Vector3.Zero;
        }
        return pair;
    }
}
