using System.Collections;
using Engine;
using Engine.Physics;
using Engine.Tweens;

/// <summary>
/// A cannon the hero carries to its place; set there, it shoots every free prop dropped into its mouth out of
/// the muzzle a second later, heavy enough to break walls.
/// </summary>
public class Cannon : Behaviour
{
    public const float ShootTime = 1f;
    public const float ShotMass = 100f;
    public const float HeavyTime = 1f;
    public const float PlaceTime = 1f;

    public PortableObject? _portableObject;
    public Transform? _mesh;
    public Transform? _shootOrigin;
    public float _bulletSpeed = 20f;

    [NonSerialized] readonly HashSet<Rigidbody> _shots = new();
    [NonSerialized] bool _placed;

    public bool Placed => _placed;
    public PortableObject? PortableObject => _portableObject;
    public int ShotsRunning => _shots.Count;

    protected override void Awake()
    {
        if (_portableObject == null) HazardLog.Error(this, "no _portableObject; the cannon can never be placed");
        if (_mesh == null) HazardLog.Error(this, "no _mesh; the cannon can never be placed");
        if (_shootOrigin == null) HazardLog.Error(this, "no muzzle (_shootOrigin); the cannon never shoots");
    }

    /// <summary>Sets the cannon's mesh on the place: it glides there in a second; the carried object is gone.</summary>
    public void PlaceOn(CannonPlace place)
    {
        if (_placed || _mesh == null || _portableObject == null) return;
        _placed = true;
        _mesh.SetParent(place.transform, true);
        _portableObject.gameObject.SetActive(false);
        var p = place.transform.position;
        Tweens.Kill(_mesh);
        _mesh.DOMove(new Vector3(p.X, _mesh.position.Y, p.Z), PlaceTime).SetTarget(_mesh);
        _mesh.DORotateQuaternion(place.transform.rotation, PlaceTime).SetTarget(_mesh);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.attachedRigidbody;
        if (body == null || _shootOrigin == null) return;
        var prop = body.GetComponent<PropsPortableObject>();
        // Only a free prop, and one shot per prop at a time (a second entry would remember the shot mass).
        if (prop == null || prop.Owner != null || _shots.Contains(body)) return;
        _shots.Add(body);
        StartCoroutine(Shoot(body, prop));
    }

    IEnumerator Shoot(Rigidbody body, PropsPortableObject prop)
    {
        yield return new WaitForSeconds(ShootTime);
        if (body == null || _shootOrigin == null || prop.Owner != null)
        {
            if (body != null) _shots.Remove(body);
            yield break;
        }
        var mass = body.mass;
        body.mass = ShotMass;
        body.collisionDetectionMode = CollisionDetectionMode.ContinuousDynamic;
        var forward = _shootOrigin.forward;
        var depth = prop.Bounds.size.Z;
        var position = _shootOrigin.position + forward * (0.1f + depth / 2f);
        body.rotation = _shootOrigin.rotation;
        body.position = position;
        prop.transform.SetPositionAndRotation(position, _shootOrigin.rotation);
        body.velocity = forward * _bulletSpeed;
        yield return new WaitForSeconds(HeavyTime);
        if (body != null)
        {
            body.mass = mass;
            body.collisionDetectionMode = CollisionDetectionMode.Discrete;
            _shots.Remove(body);
        }
    }

    protected override void OnDisable() => _shots.Clear();
}
