/*
 * Drives four steps through LevelTutorial's Begin, which clears the previous step's listeners,
 * wait and arrow before RunStep sets up the next. Highlighting the box leads to step 2, taking it
 * to step 3, closing the hint screen to step 4, and a report from the zone to End. Taking another
 * object in step 2 returns to step 1.
 */
using System.Collections;
using Engine;

/// <summary>
/// The slingshot level: go to the box, take it, read the hint screen, pull the box back on its rope and let go;
/// the drop stays locked for the rest of the level.
/// </summary>
public sealed class SlingshotTutorial : LevelTutorial
{
    public const string GoToKey = "tutorial_go_to_the_green_box_key";
    public const string GrabKey = "tutorial_tap_to_grab_the_object_key";
    public const string PullKey = "tutorial_pull_box_back_and_tap_to_release_key";

    public InteriorPortableObject? _box;
    public Transform? _slingAnchor;
    public ObjectTriggerZone? _objectTriggerZone;

    bool _hintOpen;

    public bool IsHintOpen => _hintOpen;

    protected override IEnumerable<(string member, object? value)> References => new (string, object?)[]
    {
        (nameof(_playerCharacter), _playerCharacter), (nameof(_box), _box), (nameof(_slingAnchor), _slingAnchor), (nameof(_objectTriggerZone), _objectTriggerZone),
    };

    protected override void RunStep(int step)
    {
        var box = _box!;
        switch (step)
        {
            case 1:
                ShowMessage(GoToKey, -1f);
                ShowArrow(box.transform.position + new Vector3(0f, 1f, 0f));
                // On the first pass a box already highlighted counts at once; after a step back
                // the hero must highlight it anew.
                During(ShowGoToObject(Hero, box, _ => Begin(2), !SteppedBack));
                break;
            case 2:
                HideArrow();
                // The hero stands still until the box is taken; step 4 gives movement back, and so
                // does StepBack if he takes something else.
                AllowsMovement = false;
                ShowMessage(TollexGameConfig.Current.SelectiveInteractionWithObjects ? "" : GrabKey, -1f);
                During(ShowTakeObject(box, () => Begin(3)));
                During(OnOtherTaken(Hero, box, () => StepBack(1)));
                break;
            case 3:
                _hintOpen = true;
                HintScreen.Open(HintScreen.HintType.Wire, () =>
                {
                    _hintOpen = false;
                    // The screen may close after this tutorial is gone or has left step 3, and
                    // must not start step 4 then.
                    if (this != null && Step == 3) Begin(4);
                });
                break;
            case 4:
                AllowsMovement = true;
                AllowsDropObject = false;
                ShowMessage(PullKey, -1f);
                ShowArrow(_slingAnchor!.position);
                // Started after ShowArrow, since WatchPull hides the arrow once force is on the
                // box. EndStep stops it if the zone reports first.
                _wait = StartCoroutine(WatchPull(box));
                During(OnZoneReport(_objectTriggerZone!, End));
                break;
        }
    }

    /// <summary>The sling arrow goes at the first pull, before the release.</summary>
    IEnumerator WatchPull(InteriorPortableObject box)
    {
        while (box != null && box.AccumulatedForce.Length() <= 0f) yield return null;
        // Reached as well when the box no longer exists, so the arrow does not stay behind.
        HideArrow();
        _wait = null;
    }
}
