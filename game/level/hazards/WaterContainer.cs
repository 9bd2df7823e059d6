using System.Collections;
using Engine;

/// <summary>A hand-held container that pours while carried and spills for a while when put down.</summary>
public class WaterContainer : BaseWaterContainer
{
    public HandHeldObject? _handHeldObject;
    public PaintVfx? _water;
    public float _spillTime = 2f;
    public bool _isTaken;

    public bool IsTaken => _isTaken;
    public bool IsPouring => _water != null && _water!.gameObject.activeSelf;

    protected override void Awake()
    {
        if (_handHeldObject == null) _handHeldObject = GetComponentInParent<HandHeldObject>(true) ?? GetComponentInChildren<HandHeldObject>(true);
        if (_handHeldObject != null)
        {
            _handHeldObject!.Taken += OnTaken;
            _handHeldObject!.Dropped += OnDropped;
        }
    }

    protected override void OnDestroy()
    {
        if (_handHeldObject != null)
        {
            _handHeldObject!.Taken -= OnTaken;
            _handHeldObject!.Dropped -= OnDropped;
        }
    }

    void OnTaken()
    {
        _isTaken = true;
        Show(_water, true);
    }

    void OnDropped()
    {
        _isTaken = false;
        StartOnDroppedRoutine();
    }

    /// <summary>Starts a spill sequence (also bound to scene events).</summary>
    public void StartOnDroppedRoutine()
    {
        if (!isActiveAndEnabled) return;
        StartCoroutine(Spill());
    }

    /// <summary>Lost from its holder (a cooler): spills.</summary>
    public void Disconnected() => StartOnDroppedRoutine();

    IEnumerator Spill()
    {
        SpilledFirstTime();
        Show(_water, true);
        yield return new WaitForSeconds(_spillTime);
        Show(_water, _isTaken);
    }
}
