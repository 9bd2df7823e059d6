/*
 * Answers ray and overlap queries, mostly from Jitter's dynamic tree. Tree queries check their
 * input, call PrepareQuery, let the tree find candidates and pass them through Accepts. World rays
 * share BeginRay; overlaps share Overlap, which follows the tree's box test with an exact shape
 * test. RaycastCollider instead tests one collider's shapes directly. Filter state and buffers
 * live in fields that the next query overwrites, so queries on one world must not run at the same
 * time.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>Ray and overlap queries against the colliders in the simulation.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Colliders already counted: one with several shapes can come from the tree several times but
    /// belongs in the result once.
    /// </summary>
    readonly HashSet<Collider> _queryFound = new(ReferenceEqualityComparer.Instance);
    readonly List<Collider> _queryOrder = new();

    /// <summary>
    /// The trigger option matters for trigger colliders alone; a value other than Ignore or Collide
    /// falls back to QueriesHitTriggers.
    /// </summary>
    bool Accepts(Collider c, int layerMask, QueryTriggerInteraction triggers)
    {
        if (!c.registered || !LayerMask.Contains(layerMask, c.gameObject.layer)) return false;
        if (!c.IsTriggerFast) return true;
        return triggers switch
        {
            QueryTriggerInteraction.Ignore => false,
            QueryTriggerInteraction.Collide => true,
            _ => QueriesHitTriggers,
        };
    }

    void PrepareQuery()
    {
        // Inside a step the refresh is left out, so a query made there sees the tree as it stands.
        if (!_inStep) Refresh();
    }

    /// <summary>Readies a ray query: false for a ray that can hit nothing, else its unit direction and length limit.</summary>
    bool BeginRay(Vector3 origin, Vector3 direction, float maxDistance, out Vector3 dir, out float limit)
    {
        dir = default;
        limit = 0f;
        // Written as !(maxDistance > 0) so that NaN is refused along with zero and negative
        // lengths.
        if (_disposed || !(maxDistance > 0) || direction.LengthSquared() < 1e-12f || !IsFinite(origin)) return false;
        PrepareQuery();
        dir = Vector3.Normalize(direction);
        // Infinity becomes float.MaxValue, which gives the tree a finite limit.
        limit = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        return true;
    }

    // The ray query's filter state, read by delegates made once so a query allocates nothing.
    int _rayMask;
    QueryTriggerInteraction _rayTriggers;
    Transform? _rayIgnoredRoot;
    /// <summary>
    /// Made on first use and kept, because turning RayPre into a delegate allocates.
    /// </summary>
    DynamicTree.RayCastFilterPre? _rayPre;
    static readonly DynamicTree.RayCastFilterPost s_rayPost = r => r.Lambda > 0f; // a ray that starts inside a collider does not report it

    /// <summary>
    /// Shapes under the ignored root are dropped before they are tested, so a collider behind them
    /// can still be the nearest hit.
    /// </summary>
    bool RayPre(IDynamicTreeProxy p) =>
        p is IColliderShape s && Accepts(s.Owner, _rayMask, _rayTriggers) &&
        (_rayIgnoredRoot is null || !s.Owner.transform.IsChildOf(_rayIgnoredRoot));

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers) =>
        RaycastIgnoring(origin, direction, out hit, maxDistance, layerMask, triggers, null);

    /// <summary>The nearest hit, leaving out the colliders under <paramref name="ignoredRoot"/>; allocates nothing.</summary>
    public bool RaycastIgnoring(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask,
        QueryTriggerInteraction triggers, Transform? ignoredRoot)
    {
        hit = default;
        if (!BeginRay(origin, direction, maxDistance, out var dir, out var limit)) return false;
        _rayMask = layerMask;
        _rayTriggers = triggers;
        _rayIgnoredRoot = ignoredRoot;
        _rayPre ??= RayPre;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        // The finally clears the root after a miss or an exception too, so the world does not keep
        // a Transform alive.
        try
        {
            if (!world.DynamicTree.RayCast(origin, dir, limit, _rayPre, s_rayPost, out proxy, out normal, out lambda)) return false;
        }
        finally { _rayIgnoredRoot = null; }
        // lambda is a distance because dir has unit length: origin (0, 5, 0), direction (0, -2, 0)
        // and lambda 5 give the point (0, 0, 0).
        hit = new RaycastHit { point = origin + dir * lambda, normal = normal, distance = lambda, collider = ((IColliderShape)proxy!).Owner };
        return true;
    }

    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        if (!BeginRay(origin, direction, maxDistance, out var dir, out var limit)) return Array.Empty<RaycastHit>();
        // Holds one entry per collider: if two of its shapes are hit at 4 and 2.5, the hit at 2.5
        // stays.
        var nearest = new Dictionary<Collider, RaycastHit>(ReferenceEqualityComparer.Instance);
        bool Pre(IDynamicTreeProxy p) => p is IColliderShape s && Accepts(s.Owner, layerMask, triggers);
        bool Post(DynamicTree.RayCastResult r)
        {
            if (r.Lambda > 0f && r.Lambda < limit && r.Entity is IColliderShape s)
            {
                if (!nearest.TryGetValue(s.Owner, out var known) || r.Lambda < known.distance)
                    nearest[s.Owner] = new RaycastHit { point = origin + dir * r.Lambda, normal = r.Normal, distance = r.Lambda, collider = s.Owner };
            }
            return false; // keep looking for every hit
        }
        // The tree's own result is ignored, since Post turns down every hit after noting it in
        // nearest.
        world.DynamicTree.RayCast(origin, dir, limit, Pre, Post, out _, out _, out _);
        var hits = nearest.Values.ToArray();
        Array.Sort(hits, (a, b) => a.distance.CompareTo(b.distance));
        return hits;
    }

    /// <summary>
    /// Applies no layer or trigger filter. The direction is used as the ray gives it, so lambda and
    /// maxDistance count in lengths of ray.direction.
    /// </summary>
    internal bool RaycastCollider(Collider c, Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        PrepareQuery();
        var best = float.MaxValue;
        JVector bestNormal = default;
        foreach (var s in c.shapes)
        {
            if (s.RayCast(ray.origin, ray.direction, out var n, out var lambda) && lambda > 0 && lambda < best && lambda <= maxDistance)
            {
                best = lambda;
                bestNormal = n;
            }
        }
        // best still has its starting value when no shape was hit within range.
        if (best == float.MaxValue) return false;
        hit = new RaycastHit { point = ray.GetPoint(best), normal = bestNormal, distance = best, collider = c };
        return true;
    }

    /// <summary>Colliders overlapping an oriented box, in the order found, written into <paramref name="results"/>.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, Collider[]? results, List<Collider>? into, int layerMask, QueryTriggerInteraction triggers)
    {
        // A non-finite size or rotation finds nothing, and neither does a near-zero quaternion,
        // which could not be normalized.
        if (!IsFinite(halfExtents) || !Finite(orientation) || orientation.LengthSquared() < 1e-12f) return 0;
        var he = Vector3.Abs(halfExtents);
        var q = Quaternion.Normalize(orientation);
        var m = Matrix4x4.CreateFromQuaternion(q);
        // Half size of the axis-aligned box around the turned one, for the tree's search. Half
        // extents (2, 1, 1) turned 45 degrees about Z give about (2.12, 2.12, 1).
        var ext = new Vector3(
            MathF.Abs(m.M11) * he.X + MathF.Abs(m.M21) * he.Y + MathF.Abs(m.M31) * he.Z,
            MathF.Abs(m.M12) * he.X + MathF.Abs(m.M22) * he.Y + MathF.Abs(m.M32) * he.Z,
            MathF.Abs(m.M13) * he.X + MathF.Abs(m.M23) * he.Y + MathF.Abs(m.M33) * he.Z);
        // The floor keeps a flat or zero-size box a solid shape for the narrow phase.
        var support = SupportPrimitives.CreateBox(Vector3.Max(he, new Vector3(1e-5f)));
        return Overlap(ref support, center, q, new JBoundingBox(center - ext, center + ext), results, into, layerMask, triggers);
    }

    public int OverlapSphere(Vector3 center, float radius, Collider[]? results, List<Collider>? into, int layerMask, QueryTriggerInteraction triggers)
    {
        if (!float.IsFinite(radius)) return 0;
        var r = MathF.Max(MathF.Abs(radius), 1e-5f);
        var support = SupportPrimitives.CreateSphere(r);
        return Overlap(ref support, center, Quaternion.Identity, new JBoundingBox(center - new Vector3(r), center + new Vector3(r)), results, into, layerMask, triggers);
    }

    /// <summary>
    /// The bounding box picks the candidates and the support shape decides; both must describe the
    /// same volume, or overlaps would be missed.
    /// </summary>
    int Overlap<T>(ref T support, Vector3 center, Quaternion orientation, JBoundingBox box, Collider[]? results, List<Collider>? into, int layerMask, QueryTriggerInteraction triggers)
        where T : struct, ISupportMappable
    {
        if (_disposed || !IsFinite(center)) return 0;
        PrepareQuery();
        _proxyBuffer.Clear();
        _queryFound.Clear();
        _queryOrder.Clear();
        world.DynamicTree.Query(_proxyBuffer, box);
        JQuaternion jq = orientation;
        JVector jp = center;
        foreach (var proxy in _proxyBuffer)
        {
            if (proxy is not IColliderShape cs || proxy is not RigidBodyShape shape) continue;
            var c = cs.Owner;
            // A collider is marked as found after a real overlap, so when one of its shapes
            // misses, its other shapes still get their turn.
            if (_queryFound.Contains(c) || !Accepts(c, layerMask, triggers)) continue;
            var body = shape.RigidBody;
            if (!NarrowPhase.Overlap(support, shape, jq, body.Orientation, jp, body.Position)) continue;
            _queryFound.Add(c);
            _queryOrder.Add(c);
        }
        into?.AddRange(_queryOrder);
        // Without an array the full count is returned; with one, the number stored, so 5 found and
        // 3 slots give 3.
        if (results is null) return _queryOrder.Count;
        var n = Math.Min(results.Length, _queryOrder.Count);
        for (int i = 0; i < n; i++) results[i] = _queryOrder[i];
        return n;
    }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
