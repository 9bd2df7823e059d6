using Engine;
using Engine.Physics;

/// <summary>The garbage level: take the bag, carry it to the hole, drop it there; only the bag counts at the hole.</summary>
public sealed class GarbageTutorial : LevelTutorial
{
    public const string GrabKey = "tutorial_tap_to_grab_the_object_key";
    public const string ThrowAwayKey = "tutorial_throw_away_garbage_key";
    public const string DropKey = "tutorial_tap_to_drop_the_bag_key";

    public InteriorPortableObject? _garbage;
    public TypedObjectTrigger? _trigger;

    readonly TutorialTrigger _inside = new();

    /// <summary>Whether the bag itself is inside the tutorial's trigger at the hole (other objects never count).</summary>
    public bool TriggerReached
    {
        get
        {
            if (_garbage == null || !_inside.Reached) return false;
            foreach (var c in _garbage.GetComponentsInChildren<Collider>())
                if (_inside.Contains(c)) return true;
            return false;
        }
    }

    protected override IEnumerable<(string member, object? value)> References => new (string, object?)[]
    {
        (nameof(_playerCharacter), _playerCharacter), (nameof(_garbage), _garbage), (nameof(_trigger), _trigger),
    };

    protected override void OnTriggerEnter(Collider other) => _inside.Enter(other);

    protected override void OnTriggerExit(Collider other) => _inside.Exit(other);

    protected override void RunStep(int step)
    {
        var bag = _garbage!;
        switch (step)
        {
            case 1:
                ShowArrow(bag.transform.position + new Vector3(0f, 1f, 0f));
                During(ShowGoToObject(Hero, bag, _ => Begin(2), !SteppedBack));
                break;
            case 2:
                AllowsMovement = false;
                ShowMessage(GrabKey, -1f);
                During(ShowTakeObject(bag, () => Begin(3)));
                During(OnOtherTaken(Hero, bag, () => StepBack(1)));
                break;
            case 3:
                AllowsMovement = true;
                AllowsDropObject = false;
                ShowMessage(ThrowAwayKey, -1f);
                ShowArrow(transform.position);
                ListenCompleted();
                // the zone may take the bag off the hero on the way: counted, the hero walks on; lost short of it, back to the bag
                During(OnPutDown(bag, () => Counted(bag), Counted, () => StepBack(1)));
                _wait = WaitAndInvoke(() => { _wait = null; Begin(4); }, () => TriggerReached);
                break;
            case 4:
                // put down already on the way: counted, the walk stays; short of the hole, back to the bag
                if (Hero.TakenObject != bag)
                {
                    if (Counted(bag)) { ListenCompleted(); Counted(); }
                    else StepBack(1);
                    return;
                }
                AllowsMovement = false;
                AllowsDropObject = true;
                ShowMessage(DropKey, -1f);
                ListenCompleted();
                During(OnPutDown(bag, () => Counted(bag), Counted, () => StepBack(1)));
                break;
        }
    }

    bool Counted(PortableObject bag) => _trigger != null && !_trigger.IsQuestObjectAndNotCollected(bag);

    /// <summary>The bag is in: with more garbage left the hero must walk again; the tutorial ends with the quest.</summary>
    void Counted()
    {
        Cancel(ref _wait);
        HideArrow();
        AllowsMovement = true;
        AllowsDropObject = true;
    }

    void ListenCompleted()
    {
        var trigger = _trigger!;
        Action<TypedObjectTrigger> completed = _ => End();
        trigger.Completed += completed;
        During(Keep(() => { if (trigger != null) trigger.Completed -= completed; }));
    }
}
