using Engine;
using Engine.Physics;

/// <summary>
/// The first level's tutorial: go to a box, take it, carry it to its place and put it down there. Variant 1 of the
/// controls points with arrows instead of texts; variant 0 puts the box down for the player.
/// </summary>
public sealed class SmallBoxTutorial : TutorialBase
{
    public PlayerCharacter? _playerCharacter;
    public ObjectTriggerZone? _objectTriggerZone;
    public PortableObject?[] _sameObjects = Array.Empty<PortableObject?>();
    public string _moveToObjectMessage = "";
    public string _takeObjectToItsPlaceMessage = "";
    public string _tapToDropObjectMessage = "";

    readonly TutorialTrigger _trigger = new();
    readonly List<Action> _stepListeners = new();
    TutorialArrow? _arrow;
    Coroutine? _wait;
    PortableObject? _box;
    int _step;
    int _lastFunnelStep;

    public int Step => _step;
    public bool TriggerReached => _trigger.Reached;
    public TutorialArrow? Arrow => _arrow;

    static int Variant => TollexGameConfig.Current.GameplayControlsVariant;

    protected override IEnumerable<(string member, object? value)> References => new (string, object?)[]
    {
        (nameof(_playerCharacter), _playerCharacter), (nameof(_objectTriggerZone), _objectTriggerZone), (nameof(_sameObjects), _sameObjects),
    };

    protected override void OnTriggerEnter(Collider other) => _trigger.Enter(other);

    protected override void OnTriggerExit(Collider other) => _trigger.Exit(other);

    protected override void OnStartTutorial()
    {
        _step = 1;
        if (Variant == 1) WaitFirstMovement(GoToBox);
        else ShowJoystickTutorial(_playerCharacter!, GoToBox);
    }

    void Funnel(int step)
    {
        // a step gone back to is not sent again, so the funnel stays in order
        if (step <= _lastFunnelStep) return;
        _lastFunnelStep = step;
        Analytics.TrackTutorialEvent(step, "", false);
    }

    void EndStep()
    {
        foreach (var off in _stepListeners) off();
        _stepListeners.Clear();
        Cancel(ref _wait);
        ReturnArrow(ref _arrow);
    }

    void GoToBox() => GoToBox(true);

    void GoToBox(bool acceptCurrent)
    {
        EndStep();
        _step = 2;
        _box = null;
        Funnel(12);
        var first = _sameObjects.FirstOrDefault(o => o != null);
        if (Variant == 1)
        {
            if (first != null) _arrow = CreateHintArrow(first.transform.position + new Vector3(0f, 1f, 0f));
        }
        else ShowMessage(_moveToObjectMessage, 0f);
        _stepListeners.Add(ShowGoToObject(_playerCharacter!, _sameObjects, TakeBox, acceptCurrent));
    }

    void TakeBox(PortableObject box)
    {
        EndStep();
        _step = 3;
        Funnel(13);
        if (Variant != 1 && Joystick.Instance is { } j)
        {
            j.LockMotion = true;
            j.IsStickTutorialAnimationActive = false;
        }
        // any of the boxes will do: in the selective mode the hero takes whichever he touches
        _stepListeners.Add(ShowTakeObject(_sameObjects!, CarryBox, box));
        ListenOtherTake();
    }

    void CarryBox(PortableObject box)
    {
        EndStep();
        _step = 4;
        _box = box;
        Funnel(14);
        var j = Joystick.Instance;
        if (Variant != 1)
        {
            if (j != null)
            {
                j.LockMotion = false;
                j.IsStickTutorialAnimationActive = true;
            }
            ShowMessage(_takeObjectToItsPlaceMessage, 0f);
            HighlightObject(transform);
        }
        AllowsDropObject = false;
        _arrow = CreateHintArrow(transform.position);
        ListenLostBox(box);
        _wait = WaitAndInvoke(PutDown, () => TriggerReached);
    }

    void PutDown()
    {
        _wait = null;
        var box = _box;
        EndStep();
        _step = 5;
        Funnel(15);
        if (Variant != 0)
        {
            // put down already on the way (a zone takes the box when the finger lifts inside it)
            if (box != null && _playerCharacter != null && _playerCharacter.TakenObject != box)
            {
                if (_objectTriggerZone!.Holds(box)) Finish();
                else StepBack();
                return;
            }
            if (Joystick.Instance is { } j)
            {
                j.LockMotion = true;
                j.LockDrop = false;
                j.IsStickTutorialAnimationActive = false;
            }
            ShowMessage(_tapToDropObjectMessage, 0f);
            var zone = _objectTriggerZone!;
            Action<ObjectTriggerZone, int> report = (_, _) => Finish();
            zone.StateUpdated += report;
            _stepListeners.Add(Keep(() => { if (zone != null) zone.StateUpdated -= report; }));
            // the box may already be counted (it entered the zone while carried): its put-down then ends the step
            if (box != null) ListenPutDown(box);
            return;
        }
        AllowsDropObject = true;
        Funnel(16);
        _step = 6;
        if (_playerCharacter != null) _playerCharacter.Put();
    }

    void Finish()
    {
        EndStep();
        _step = 6;
        Funnel(16);
        if (Joystick.Instance is { } j)
        {
            j.LockMotion = false;
            j.LockDrop = false;
            j.IsStickAlwaysVisible = false;
            j.IsStickTutorialAnimationActive = false;
        }
        HideMessage();
    }

    /// <summary>Another object taken while the hero should take a box: movement back, and back to the walk.</summary>
    void ListenOtherTake()
    {
        var hero = _playerCharacter!;
        Action<PortableObject> taken = o => { if (!_sameObjects.Contains(o)) StepBack(); };
        hero.ObjectTaken += taken;
        _stepListeners.Add(Keep(() => { if (hero != null) hero.ObjectTaken -= taken; }));
    }

    /// <summary>The carried box lost on the way: back to the walk.</summary>
    void ListenLostBox(PortableObject box)
    {
        Action<PortableObjectReciever?> dropped = _ => StepBack();
        box.Dropped += dropped;
        _stepListeners.Add(Keep(() => { if (box != null) box.Dropped -= dropped; }));
    }

    /// <summary>The box put down: counted by the zone ends the tutorial; put down outside it, back to the walk.</summary>
    void ListenPutDown(PortableObject box)
    {
        Action<PortableObjectReciever?> dropped = _ =>
        {
            Cancel(ref _wait);
            _wait = WaitAndInvoke(() =>
            {
                _wait = null;
                if (_objectTriggerZone != null && _objectTriggerZone.Holds(box)) Finish();
                else StepBack();
            }, CountWait);
        };
        box.Dropped += dropped;
        _stepListeners.Add(Keep(() => { if (box != null) box.Dropped -= dropped; }));
    }

    void StepBack()
    {
        EndStep();
        if (TutorialHighlighter.Instance is { } h) h.Hide();
        if (Joystick.Instance is { } j)
        {
            j.LockMotion = false;
            j.LockDrop = false;
        }
        GoToBox(false);
    }
}
