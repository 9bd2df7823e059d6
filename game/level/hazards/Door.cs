using Engine;
using Engine.Physics;

/// <summary>
/// Opens toward whoever of its tags (or a loose body on "Object") comes into its trigger and closes when the last
/// one leaves, unless auto-close is off; a locked door stays shut.
/// </summary>
public class Door : Behaviour
{
    public List<string> _tags = new();
    public DoorController? _doorController;
    public bool _locked;
    public bool _opened;
    public int _obstacles;
    public float _direction = 1f;
    public bool _autoClose = true;

    public bool Locked { get => _locked; set { _locked = value; Evaluate(); } }
    public bool AutoClose { get => _autoClose; set { _autoClose = value; Evaluate(); } }
    public bool Opened => _opened;
    public int Obstacles => _obstacles;
    public float Direction => _direction;

    protected override void Awake()
    {
        if (_doorController == null) HazardLog.Error(this, "no _doorController; the door never moves");
    }

    bool IsAgent(Collider other)
    {
        // Only bodies in the doorway count: a reach or zone trigger passing by is no agent.
        if (other.isTrigger) return false;
        if (_tags.Contains(other.gameObject.tag)) return true;
        var body = other.attachedRigidbody;
        return body != null && body.gameObject.layer == LayerMask.NameToLayer("Object");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsAgent(other)) _obstacles++;
        var to = other.transform.position - transform.position;
        var dot = to.LengthSquared() > 0f ? Vector3.Dot(transform.forward, Vector3.Normalize(to)) : 0f;
        _direction = dot < 0f ? -1f : 1f;
        Evaluate();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsAgent(other)) _obstacles = Math.Max(0, _obstacles - 1);
        Evaluate();
    }

    void Evaluate()
    {
        if (_obstacles <= 0 || _locked)
        {
            if (_opened && _autoClose)
            {
                _opened = false;
                if (_doorController != null) _doorController.Close();
            }
            return;
        }
        if (_opened) return;
        _opened = true;
        if (_doorController != null) _doorController.Open(_direction);
    }
}
