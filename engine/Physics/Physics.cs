/*
 * Static front for the physics world: calls end at PhysicsWorld.Current, and no state is held
 * here. The ray overloads differ in taking a Ray or an origin and direction, and in returning the
 * hit or dropping it. Overlap queries come in two forms, one that returns a new array and one that
 * fills the caller's. By default ray queries skip layer 2, while overlap queries take all layers.
 */
namespace Engine.Physics;

/// <summary>Queries and settings of the current runtime's physics.</summary>
public static class Physics
{
    /// <summary>
    /// A mask, not a layer number: 1 &lt;&lt; 2 is 4, the bit of layer 2.
    /// </summary>
    public const int IgnoreRaycastLayer = 1 << 2;
    /// <summary>
    /// Every bit but that of layer 2, so rays pass through colliders on it unless the caller gives
    /// another mask.
    /// </summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = ~0;

    /// <summary>
    /// Read on each use, not cached, so a change of the current world takes effect with the next
    /// call.
    /// </summary>
    static PhysicsWorld World => PhysicsWorld.Current;

    public static Vector3 gravity { get => World.Gravity; set => World.Gravity = value; }

    /// <summary>Whether queries that do not say otherwise report trigger colliders (true by default).</summary>
    public static bool queriesHitTriggers { get => World.QueriesHitTriggers; set => World.QueriesHitTriggers = value; }

    // ---- rays ----

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// The direction need not have unit length, as the world normalizes it, so hitInfo.distance is
    /// in world units. On a miss hitInfo is default.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(origin, direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// The distance is unlimited by default; a zero, negative or NaN distance hits nothing.
    /// </summary>
    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(ray.origin, ray.direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(ray.origin, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Every collider along the ray (nearest hit of each), nearest first.</summary>
    /// <summary>The nearest hit, leaving out the colliders under <paramref name="ignoredRoot"/> (an object's own); allocates nothing.</summary>
    public static bool RaycastIgnoring(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance, int layerMask,
        QueryTriggerInteraction queryTriggerInteraction, Transform? ignoredRoot) =>
        World.RaycastIgnoring(origin, direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction, ignoredRoot);

    /// <summary>
    /// Gives one hit per collider, its nearest, sorted by rising distance, or an empty array when
    /// nothing is hit. It builds a dictionary and an array to do so, which matters in code that
    /// runs each frame.
    /// </summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.RaycastAll(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction);

    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.RaycastAll(origin, direction, maxDistance, layerMask, queryTriggerInteraction);

    // ---- overlaps ----

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents) => OverlapBox(center, halfExtents, Quaternion.Identity);

    /// <summary>
    /// Half extents are measured from the centre, so (1, 1, 1) is a box 2 units wide; their signs
    /// do not matter.
    /// </summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var list = new List<Collider>();
        // The null stands for the fixed results array, so the list takes the colliders found with
        // no upper limit.
        World.OverlapBox(center, halfExtents, orientation, null, list, layerMask, queryTriggerInteraction);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> with up to its length of colliders overlapping the box; returns how many.</summary>
    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results) =>
        OverlapBoxNonAlloc(center, halfExtents, results, Quaternion.Identity);

    /// <summary>
    /// The array caps the count: 5 colliders found with room for 3 give 3. Entries past the
    /// returned count keep their old values.
    /// </summary>
    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation,
        int mask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        // Checked here because the world accepts null as "no array" and would return the full
        // count without storing anything.
        ArgumentNullException.ThrowIfNull(results);
        return World.OverlapBox(center, halfExtents, orientation, results, null, mask, queryTriggerInteraction);
    }

    /// <summary>
    /// The sign of the radius is dropped, and a zero radius still tests a tiny sphere of 0.00001.
    /// </summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var list = new List<Collider>();
        World.OverlapSphere(position, radius, null, list, layerMask, queryTriggerInteraction);
        return list.ToArray();
    }

    /// <summary>
    /// Colliders are stored in the order found, not by distance, so those left out of a full array
    /// may be the closest. A result equal to results.Length can mean there were more.
    /// </summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        return World.OverlapSphere(position, radius, results, null, layerMask, queryTriggerInteraction);
    }

    // ---- layers ----

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.GetIgnoreLayerCollision(layer1, layer2);

    /// <summary>Mask of the layers a collider on <paramref name="layer"/> collides with.</summary>
    public static int GetLayerCollisionMask(int layer) => World.GetLayerCollisionMask(layer);
}
