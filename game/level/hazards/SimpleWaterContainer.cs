/*
 * Checks the tilt each frame and runs one spill at a time: Update starts Spill, which shows the
 * water, waits and hides it. _lifetime counts the seconds since the start or the last take, and
 * _onDroppedRoutine blocks a second spill while one runs. With _spillOnce the component disables
 * itself after the first spill.
 */
using System.Collections;
using Engine;
using Engine.Rendering;

/// <summary>A container that spills when tipped past its angle (not within its delay after a take).</summary>
public class SimpleWaterContainer : BaseWaterContainer
{
    public PaintVfx? _water;
    public MeshFilter? _meshFilter;
    public Mesh? _emptyMesh;
    public PropsPortableObject? _propsPortableObject;
    public float _spillTime = 2f;
    public float _spillAngle = 45f;
    public bool _spillOnce = true;
    public float _delay = 1f;

    [NonSerialized] Coroutine? _onDroppedRoutine;
    [NonSerialized] float _lifetime;

    public bool IsSpilling => _onDroppedRoutine != null;

    protected override void Awake()
    {
        if (_propsPortableObject == null) _propsPortableObject = GetComponent<PropsPortableObject>();
        if (_propsPortableObject != null) _propsPortableObject!.Taken += OnTaken;
    }

    protected override void OnDestroy()
    {
        if (_propsPortableObject != null) _propsPortableObject!.Taken -= OnTaken;
    }

    void OnTaken(PortableObjectReciever? reciever) => _lifetime = 0f;

    protected override void Update()
    {
        _lifetime += Time.deltaTime;
        if (_lifetime <= _delay || _onDroppedRoutine != null) return;
        var cos = Vector3.Dot(transform.up, Vector3.UnitY);
        // The cosine shrinks as the tilt grows, so smaller means tipped further: the limit for 45
        // degrees is about 0.707, and lying on its side gives 0.
        if (cos < MathF.Cos(_spillAngle * Mathf.Deg2Rad))
        {
            var routine = StartCoroutine(Spill());
            // A routine that has already ended has passed its own reset of the field; storing it
            // would block later spills.
            if (!routine.IsDone) _onDroppedRoutine = routine;
        }
    }

    IEnumerator Spill()
    {
        SpilledFirstTime();
        Show(_water, true);
        if (_spillOnce && _meshFilter != null && _emptyMesh != null) _meshFilter!.sharedMesh = _emptyMesh;
        yield return new WaitForSeconds(_spillTime);
        Show(_water, false);
        _onDroppedRoutine = null;
        if (_spillOnce) enabled = false;
    }
}
