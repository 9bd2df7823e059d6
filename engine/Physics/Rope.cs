namespace Engine.Physics;

/// <summary>
/// A cable between a back end and a front end, simulated as a chain of points with length constraints.
/// Stretched beyond its length it pulls the bodies tied to its ends (through <see cref="IRopeBody"/>, else their
/// <see cref="Rigidbody"/>); in <see cref="RopeAnchoring.FrontEnd"/> mode the front end pays out length instead.
/// The game draws it from <see cref="Points"/>.
/// </summary>
public sealed partial class Rope : Behaviour
{
    Transform? _backEnd;
    Transform? _frontEnd;
    int _segments = 12;
    float _length;
    float _stiffness = 100f;
    float _damping = 20f;
    float _maxAcceleration = 200f;
    int _iterations = 16;
    RopeAnchoring _anchoring;
    float _groundHeight = float.NegativeInfinity;

    // Run-time state (not serialised).
    Vector3[] points = Array.Empty<Vector3>();
    Vector3[] previous = Array.Empty<Vector3>();
    float initialLength;
    float restLength;
    bool initialised;

    public Transform? BackEnd { get => _backEnd; set => _backEnd = value; }
    public Transform? FrontEnd { get => _frontEnd; set => _frontEnd = value; }

    /// <summary>Length at start (the configured length, or the distance between the ends when none is set).</summary>
    public float InitialLength
    {
        get { EnsureInitialised(); return initialLength; }
        set
        {
            _length = MathF.Max(0f, value);
            EnsureInitialised();
            initialLength = restLength = _length > 0 ? _length : Vector3.Distance(BackPosition, FrontPosition);
        }
    }

    /// <summary>The length the rope holds now; it grows while the front end pays out.</summary>
    public float Length { get { EnsureInitialised(); return restLength; } }

    /// <summary>Length of the simulated chain: above <see cref="Length"/> while something stretches the rope.</summary>
    public float CurrentLength
    {
        get
        {
            EnsureInitialised();
            float sum = 0;
            for (int i = 1; i < points.Length; i++) sum += Vector3.Distance(points[i - 1], points[i]);
            return sum;
        }
    }

    public RopeAnchoring Anchoring { get => _anchoring; set => _anchoring = value; }

    /// <summary>Height the free points of the chain rest on (a floor); none by default.</summary>
    public float GroundHeight { get => _groundHeight; set => _groundHeight = value; }

    /// <summary>The chain from the back end (index 0) to the front end.</summary>
    public IReadOnlyList<Vector3> Points { get { EnsureInitialised(); return points; } }

    /// <summary>
    /// The point just behind the front end along the rope (the front end of the back piece): the first chain point,
    /// going back from the front end, that lies at least one segment away across the floor; the back end when none
    /// does. Following it always leads back to the back end, even while the rope sags.
    /// </summary>
    public Vector3 PreviousFrontPoint
    {
        get
        {
            EnsureInitialised();
            if (points.Length < 2) return BackPosition;
            var segment = MathF.Max(restLength / (points.Length - 1), 1e-3f);
            var front = points[^1];
            for (int i = points.Length - 2; i > 0; i--)
            {
                var p = points[i];
                if (new Vector2(p.X - front.X, p.Z - front.Z).Length() >= segment) return p;
            }
            return points[0];
        }
    }

    /// <summary>Back to the length it had at start.</summary>
    public void ResetLength()
    {
        EnsureInitialised();
        restLength = initialLength;
    }

    /// <summary>Lays the rope out straight between its ends at its initial length.</summary>
    public void Rebuild()
    {
        initialised = false;
        EnsureInitialised();
    }

    protected override void OnEnable() => EnsureInitialised();

    protected override void FixedUpdate() => Simulate(Time.fixedDeltaTime);

    Vector3 BackPosition => _backEnd is not null && _backEnd ? _backEnd.position : transform.position;
    Vector3 FrontPosition => _frontEnd is not null && _frontEnd ? _frontEnd.position : points.Length > 0 ? points[^1] : transform.position;

    void EnsureInitialised()
    {
        if (initialised) return;
        initialised = true;
        var n = Math.Max(1, _segments);
        points = new Vector3[n + 1];
        previous = new Vector3[n + 1];
        var a = _backEnd is not null && _backEnd ? _backEnd.position : transform.position;
        var b = _frontEnd is not null && _frontEnd ? _frontEnd.position : a;
        initialLength = _length > 0 ? _length : Vector3.Distance(a, b);
        restLength = initialLength;
        for (int i = 0; i <= n; i++)
        {
            points[i] = Vector3.Lerp(a, b, i / (float)n);
            previous[i] = points[i];
        }
    }
}
