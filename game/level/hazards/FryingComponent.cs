/*
 * Keeps one pooled effect for each object in the trigger, in a dictionary keyed by the object. The
 * trigger's enter event creates the effect, Update moves it along, and the exit event hands it
 * back. Disabling or destroying the pan returns what is left.
 */
using Engine;

/// <summary>A frying effect follows every object lying in the colour trigger beside it (a pan).</summary>
public class FryingComponent : Behaviour
{
    public int _vfxType = 1;
    public Transform? _vfxAnchor;
    public ColorObjectTrigger? _colorObjectTrigger;

    [NonSerialized] readonly Dictionary<GameObject, Vfx> _vfxes = new();

    public IReadOnlyDictionary<GameObject, Vfx> Effects => _vfxes;

    protected override void Awake()
    {
        _colorObjectTrigger = GetComponent<ColorObjectTrigger>();
        if (_colorObjectTrigger == null)
        {
            HazardLog.Error(this, "no ColorObjectTrigger beside it; nothing fries");
            return;
        }
        _colorObjectTrigger.ObjectTriggerEnter += OnEnter;
        _colorObjectTrigger.ObjectTriggerExit += OnExit;
    }

    void OnEnter(GameObject go)
    {
        // A second enter for the same object reuses its effect; a new one is made only if there is
        // none or the stored one has been destroyed.
        if (!_vfxes.TryGetValue(go, out var vfx) || vfx == null)
        {
            vfx = Vfx.Create(_vfxType, go.transform.position, Vector3.One);
            if (vfx == null) return;
            // Parented to the pan and not to the food, so the effect follows position only and is
            // not switched off or destroyed along with the food.
            vfx.transform.SetParent(_vfxAnchor != null ? _vfxAnchor : transform, true);
            _vfxes[go] = vfx;
        }
        vfx.transform.position = go.transform.position;
    }

    void OnExit(GameObject go)
    {
        if (!_vfxes.Remove(go, out var vfx)) return;
        // Back to the effect pool: a destroyed pooled effect would break its factory.
        if (vfx != null) vfx.Destroy();
    }

    protected override void Update()
    {
        foreach (var (go, vfx) in _vfxes)
            if (go != null && vfx != null) vfx.transform.position = go.transform.position;
    }

    protected override void OnDisable() => ReturnAll();

    protected override void OnDestroy()
    {
        ReturnAll();
        if (_colorObjectTrigger != null)
        {
            _colorObjectTrigger.ObjectTriggerEnter -= OnEnter;
            _colorObjectTrigger.ObjectTriggerExit -= OnExit;
        }
    }

    void ReturnAll()
    {
        foreach (var vfx in _vfxes.Values)
            if (vfx != null) vfx.Destroy();
        // Emptied after the return, so that OnDestroy following OnDisable finds nothing to hand
        // back twice.
        _vfxes.Clear();
    }
}
