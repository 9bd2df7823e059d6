/*
 * Runs on the Updated event of its Updater take helper, which is hooked up in Awake and released
 * in OnDestroy. Each of those steps decides whether it sprays, sets Active to match and, if so,
 * calls Spray to search the box. Take restarts the delay, while Drop, disabling and destruction
 * turn Active off. Sound and effect are switched only through the Active setter.
 */
using Engine;
using Engine.Physics;

/// <summary>
/// A carried extinguisher: held for over 0.5 s, it sprays while the stick is pressed, putting out the flames in its
/// spray box and pushing loose bodies on "Object" along the box's forward axis.
/// </summary>
public class FireExtinguisher : PropsPortableObject
{
    public const float SprayDelay = 0.5f;

    public Vfx? _vfx;
    public float _force = 100f;
    public BoxCollider? _boxCollider;
    [NonSerialized] public Collider[] _colliders = new Collider[100];
    public bool _active;
    [NonSerialized] int _layerMask;
    public float _timer;

    [NonSerialized] Updater? _updater;

    public bool Active
    {
        get => _active;
        set
        {
            // The held step sets Active every time, so without this check the sound and effect
            // would be started or stopped again on each one.
            if (_active == value) return;
            _active = value;
            var sound = SoundPlayer.Instance;
            if (value)
            {
                if (sound != null) sound.PlayFireExtinguisher();
                if (_vfx != null) _vfx!.Play();
            }
            else
            {
                if (sound != null) sound.StopFireExtinguisher();
                if (_vfx != null) _vfx!.Stop();
            }
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _layerMask = 1 << LayerMask.NameToLayer("Object");
        _updater = GetTakeHelper<Updater>();
        if (_updater != null) _updater!.Updated += OnUpdated;
        else HazardLog.Error(this, "A fire extinguisher has no Updater among its take helpers; it never sprays");
    }

    public override void Take(PortableObjectReciever reciever)
    {
        base.Take(reciever);
        _timer = 0f;
    }

    public override void Drop()
    {
        base.Drop();
        Active = false;
    }

    /// <summary>One physics step while held.</summary>
    void OnUpdated()
    {
        var joystick = Joystick.Instance;
        // The timer counts time since Take, not time the stick is pressed, so after the first 0.5
        // s a new press sprays at once.
        if (Owner != null && joystick != null && joystick.Pressed && _timer > SprayDelay)
        {
            Active = true;
            Spray();
        }
        else Active = false;
        _timer += Time.fixedDeltaTime;
    }

    void Spray()
    {
        if (_boxCollider == null) return;
        var box = _boxCollider!.transform;
        var scale = box.lossyScale;
        // The overlap query wants half extents in world units: a size of 2 under a scale of 1.5
        // gives 1.5.
        var half = new Vector3(_boxCollider.size.X * scale.X, _boxCollider.size.Y * scale.Y, _boxCollider.size.Z * scale.Z) * 0.5f;
        int n = Physics.OverlapBoxNonAlloc(box.position, half, _colliders, box.rotation, _layerMask, QueryTriggerInteraction.Collide);
        // Force times step length makes an impulse, so the push does not depend on the step rate:
        // 100 at a 0.02 s step is 2 per step.
        var push = box.forward * _force * Time.fixedDeltaTime;
        for (int i = 0; i < n && i < _colliders.Length; i++)
        {
            var c = _colliders[i];
            if (c == null) continue;
            var body = c.attachedRigidbody;
            if (body != null)
            {
                // The extinguisher's own body can lie in the box and must not push itself.
                if (!ReferenceEquals(body, _rigidbody)) body!.AddForce(push, ForceMode.Impulse);
            }
            else if (c.GetComponent<Fire>() is { } fire && fire.Active) fire.Extinguish();
        }
    }

    // A spraying extinguisher that is switched off or removed stops its looping sound.
    protected override void OnDisable()
    {
        base.OnDisable();
        Active = false;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_updater != null) _updater!.Updated -= OnUpdated;
        Active = false;
    }
}
