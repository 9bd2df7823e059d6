using System.Collections;
using Engine;
using Engine.Physics;

/// <summary>
/// A plug on a cable: carried, the cable pays out past its maximum length; dropped with a return force, it slides
/// back along the cable into its home socket.
/// </summary>
public class Plug : PortableObject
{
    public const float HomeDistance = 0.1f;

    public Rope? _wire;
    public float _maxLenght = float.PositiveInfinity;
    public float _returnForce;
    public Socket? _socket;

    [NonSerialized] Coroutine? _dropCorotine;
    [NonSerialized] Coroutine? _updateCorotine;

    public Socket? HomeSocket => _socket;
    public Rope? Wire => _wire;
    public bool IsReturning => _dropCorotine != null;

    /// <summary>Horizontal vector from the plug to the cable's point just behind it.</summary>
    public Vector3 DirectionUnorm
    {
        get
        {
            if (_wire == null) return Vector3.Zero;
            var d = _wire.PreviousFrontPoint - transform.position;
            d.Y = 0f;
            return d;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        if (_wire == null) HazardLog.Error(this, "no cable (_wire); the plug never pays out or returns");
        if (_socket == null) HazardLog.Error(this, "no home socket (_socket); a dropped plug stays where it falls");
    }

    protected override void Start()
    {
        base.Start();
        if (_socket != null && Owner == null) _socket.TakePortableObject(this);
    }

    public override void Take(PortableObjectReciever reciever)
    {
        base.Take(reciever);
        StopSequences();
        if (reciever.DoUpdate) _updateCorotine = StartCoroutine(UpdateCable());
    }

    public override void Drop()
    {
        base.Drop();
        if (_wire != null)
        {
            _wire.ResetLength();
            _wire.Anchoring = RopeAnchoring.None;
        }
        StopSequences();
        if (_returnForce > 0f && _wire != null && _socket != null) _dropCorotine = StartCoroutine(Return());
    }

    void StopSequences()
    {
        if (_dropCorotine != null) StopCoroutine(_dropCorotine);
        if (_updateCorotine != null) StopCoroutine(_updateCorotine);
        _dropCorotine = null;
        _updateCorotine = null;
    }

    IEnumerator UpdateCable()
    {
        while (true)
        {
            if (_wire != null && _wire.CurrentLength > _maxLenght) _wire.Anchoring = RopeAnchoring.FrontEnd;
            yield return null;
        }
    }

    IEnumerator Return()
    {
        while (true)
        {
            var d = DirectionUnorm;
            var length = d.Length();
            if (length > 1e-6f)
            {
                var step = d / length * Math.Clamp(length, 0.5f, 5f) * Time.fixedDeltaTime * 10f;
                var body = _rigidbody;
                // The move across the floor as a velocity, so gravity still lays the plug down on the way.
                if (body != null && !body.isKinematic)
                    body.velocity = new Vector3(step.X / Time.fixedDeltaTime, body.velocity.Y, step.Z / Time.fixedDeltaTime);
                else transform.position += step;
            }
            // Home is tested across the floor, like the return: a socket above the plug still takes it.
            var home = _socket!.transform.position - transform.position;
            if (new Vector2(home.X, home.Z).Length() < HomeDistance)
            {
                _dropCorotine = null;
                _socket.TakePortableObject(this);
                yield break;
            }
            // One move per physics step, so the speed holds whatever the frame rate.
            yield return new WaitForFixedUpdate();
        }
    }

    protected override void OnDisable() => StopSequences();
}
