using Engine;
using Engine.Physics;

/// <summary>The mop level: the mop can be taken only once the tutorial points at it; wipe a tenth of the water.</summary>
public sealed class MopTutorial : LevelTutorial
{
    public const string WipeKey = "tutorial_wipe_spilled_water_key";
    public const float EndProgress = 0.1f;

    public PropsPortableObject? _mop;
    public Transform? _water;
    public WaterCleanTrigger? _waterCleanTrigger;

    protected override IEnumerable<(string member, object? value)> References => new (string, object?)[]
    {
        (nameof(_playerCharacter), _playerCharacter), (nameof(_mop), _mop), (nameof(_water), _water), (nameof(_waterCleanTrigger), _waterCleanTrigger),
    };

    Rigidbody? _heldBody;
    bool _wasKinematic;

    protected override void Start()
    {
        base.Start();
        if (!Refused) SetTakeable(false);
    }

    /// <summary>
    /// Not takeable switches the mop's collider off; its body is held still meanwhile, or it would fall
    /// through the floor and out of the level.
    /// </summary>
    void SetTakeable(bool takeable)
    {
        var mop = _mop!;
        if (!takeable)
        {
            _heldBody = mop.GetComponent<Rigidbody>();
            if (_heldBody != null)
            {
                _wasKinematic = _heldBody.isKinematic;
                _heldBody.isKinematic = true;
            }
            mop.AllowsTake = false;
            return;
        }
        mop.AllowsTake = true;
        if (_heldBody != null) _heldBody.isKinematic = _wasKinematic;
        _heldBody = null;
    }

    protected override void RunStep(int step)
    {
        var mop = _mop!;
        switch (step)
        {
            case 1:
                SetTakeable(true);
                ShowArrow(mop.transform.position + new Vector3(0f, 0.6f, 0f));
                During(ShowTakeObject(mop, () => Begin(2)));
                break;
            case 2:
                HideArrow();
                AllowsDropObject = false;
                _wait = WaitAndInvoke(() => Begin(3), -1f);
                break;
            case 3:
                ShowMessage(WipeKey, -1f);
                ShowArrow(_water!.position);
                var water = _waterCleanTrigger!;
                Action<float> progress = v => { if (v >= EndProgress) End(); };
                water.ProgressChanged += progress;
                During(Keep(() => { if (water != null) water.ProgressChanged -= progress; }));
                break;
        }
    }
}
