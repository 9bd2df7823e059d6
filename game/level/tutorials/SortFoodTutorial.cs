/*
 * Runs the fish through four steps, each begun by the callback of the one before: highlighted,
 * taken, carried into this object's own trigger, put down. A put-down can come before or after the
 * trigger is reached, so steps 3 and 4 both watch for it. They end in Landed when the zone holds
 * the fish, or go back to step 1 when it does not.
 */
using Engine;
using Engine.Physics;

/// <summary>
/// The food level: go to the fish, take it, carry it to the zone of its kind and put it down there; the zone's arrow
/// shows only when the fish is not down within 5 s.
/// </summary>
public sealed class SortFoodTutorial : LevelTutorial
{
    public const string TakeKey = "tutorial_take_the_fish_key";
    public const string PutDownKey = "tutorial_tap_to_put_the_fish_down_key";
    public const float ArrowDelay = 5f;

    public PropsPortableObject? _food;
    public ObjectTriggerZone? _trigger;

    readonly TutorialTrigger _reached = new();
    /// <summary>
    /// Set by the first Landed call; the zone's report and the put-down check can both lead there.
    /// </summary>
    bool _reported;

    public bool TriggerReached => _reached.Reached;

    Vector3 TriggerPoint => _trigger!.transform.position + new Vector3(0.5f, 0f, -0.3f);

    protected override IEnumerable<(string member, object? value)> References => new (string, object?)[]
    {
        (nameof(_playerCharacter), _playerCharacter), (nameof(_food), _food), (nameof(_trigger), _trigger),
    };

    protected override void OnTriggerEnter(Collider other) => _reached.Enter(other);

    protected override void OnTriggerExit(Collider other) => _reached.Exit(other);

    protected override void RunStep(int step)
    {
        var food = _food!;
        switch (step)
        {
            case 1:
                ShowArrow(food.transform.position);
                During(ShowGoToObject(Hero, food, _ => Begin(2), !SteppedBack));
                break;
            case 2:
                AllowsMovement = false;
                ShowMessage(TakeKey, -1f);
                During(ShowTakeObject(food, () => Begin(3)));
                During(OnOtherTaken(Hero, food, () => StepBack(1)));
                break;
            case 3:
                AllowsMovement = true;
                AllowsDropObject = false;
                ShowArrow(TriggerPoint);
                // A drop on the way is judged after CountWait: a fish the zone holds finishes the
                // tutorial, otherwise the walk starts again.
                During(OnPutDown(food, () => _trigger != null && _trigger.Holds(food), Landed, () => StepBack(1)));
                // The wait clears its own field first, so the EndStep inside Begin has no running
                // wait to cancel.
                _wait = WaitAndInvoke(() => { _wait = null; Begin(4); }, () => TriggerReached);
                break;
            case 4:
                // put down already on the way (the zone takes the fish when the finger lifts inside it)
                if (Hero.TakenObject != food)
                {
                    // Begin(4) has already removed step 3's put-down listener and its pending
                    // check, so the outcome is decided here.
                    if (_trigger!.Holds(food)) Landed();
                    else StepBack(1);
                    return;
                }
                // The reverse of step 3: the hero stands still and may now let go.
                AllowsMovement = false;
                AllowsDropObject = true;
                _reported = false;
                ShowMessage(PutDownKey, 0f);
                _wait = WaitAndInvoke(() =>
                {
                    _wait = null;
                    // After the 5 s the arrow appears only if the fish is still in hand.
                    if (!_reported && Hero.TakenObject == food) ShowArrow(TriggerPoint);
                }, ArrowDelay);
                During(OnZoneReport(_trigger!, Landed));
                // Needed beside the zone report, because a fish counted while carried brings no
                // new one. The message is hidden before going back, as step 1 shows only an arrow
                // and would leave it up.
                During(OnPutDown(food, () => _trigger != null && _trigger.Holds(food), Landed, () => { HideMessage(); StepBack(1); }));
                break;
        }
    }

    void Landed()
    {
        if (_reported) return;
        _reported = true;
        EndStep();
        // Both locks are lifted here because End only resets the stick's display.
        AllowsMovement = true;
        AllowsDropObject = true;
        HideMessage();
        End();
    }
}
