using Engine;
using Engine.Physics;

public partial class PlayerCharacter
{
    /// <summary>Room kept between a shoved object and fixed geometry, sideways and (more) up and down, so resting on the floor never blocks.</summary>
    const float SideSkin = 0.02f, VerticalSkin = 0.1f;

    [NonSerialized] readonly Collider[] _pushHits = new Collider[16];
    [NonSerialized] readonly Collider[] _blockHits = new Collider[16];

    /// <summary>
    /// The step, less what would shove the carried object, or an object pushed ahead, into fixed geometry:
    /// the hero's drive would otherwise squeeze it through a wall. Slides along a free axis when it can.
    /// </summary>
    Vector3 UnblockedStep(Vector3 offset, PortableObject? held)
    {
        if (offset == Vector3.Zero || !Blocked(offset, held)) return offset;
        var alongX = new Vector3(offset.X, 0f, 0f);
        var alongZ = new Vector3(0f, 0f, offset.Z);
        var (first, second) = MathF.Abs(offset.X) >= MathF.Abs(offset.Z) ? (alongX, alongZ) : (alongZ, alongX);
        if (first != Vector3.Zero && !Blocked(first, held)) return first;
        if (second != Vector3.Zero && !Blocked(second, held)) return second;
        return Vector3.Zero;
    }

    bool Blocked(Vector3 offset, PortableObject? held)
    {
        if (held != null)
            foreach (var c in held!.GetComponentsInChildren<Collider>())
                if (!c.isTrigger && c.enabled && ShovedIntoFixed(c, offset)) return true;

        var body = _rigidbody;
        var capsule = GetComponent<CapsuleCollider>();
        if (capsule == null || body == null) return false;
        var reach = capsule!.bounds;
        int n = Physics.OverlapBoxNonAlloc(reach.center + offset, reach.extents, _pushHits, Quaternion.Identity,
            Physics.AllLayers, QueryTriggerInteraction.Ignore);
        var from = transform.position;
        for (int i = 0; i < n; i++)
        {
            var c = _pushHits[i];
            var other = c.attachedRigidbody;
            if (other == null || other!.isKinematic || ReferenceEquals(other, body)) continue;
            if (held != null && c.transform.IsChildOf(held!.transform)) continue;
            var ahead = c.bounds.center - from;
            if (ahead.X * offset.X + ahead.Z * offset.Z <= 0f) continue;
            if (ShovedIntoFixed(c, offset)) return true;
        }
        return false;
    }

    /// <summary>Whether <paramref name="collider"/>, moved by <paramref name="offset"/>, would overlap a collider without a body (walls, fittings).</summary>
    bool ShovedIntoFixed(Collider collider, Vector3 offset)
    {
        var b = collider.bounds;
        var half = new Vector3(MathF.Max(b.extents.X - SideSkin, 0.01f), MathF.Max(b.extents.Y - VerticalSkin, 0.01f),
            MathF.Max(b.extents.Z - SideSkin, 0.01f));
        int n = Physics.OverlapBoxNonAlloc(b.center + offset, half, _blockHits, Quaternion.Identity,
            Physics.AllLayers, QueryTriggerInteraction.Ignore);
        for (int i = 0; i < n; i++)
        {
            if (_blockHits[i].attachedRigidbody == null) return true;
        }
        return false;
    }
}
