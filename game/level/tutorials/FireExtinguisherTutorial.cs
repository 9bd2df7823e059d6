/*
 * Runs the fire level's guide as three steps, each started by the one before through Begin. Step 1
 * waits for the extinguisher to be taken, step 2 is a timed wait with dropping switched off, and
 * step 3 shows the message and polls the fire. The tutorial ends when no object is burning.
 */
using System.Collections;
using Engine;

/// <summary>The fire level: take the extinguisher, then put the flames out; the arrow goes with the first flame.</summary>
public sealed class FireExtinguisherTutorial : LevelTutorial
{
    public const string PutOutKey = "tutorial_put_out_the_fire_key";

    public FireExtinguisher? _ballon;
    public Transform? _fireAnchor;
    public FireTrigger? _fireTrigger;

    protected override IEnumerable<(string member, object? value)> References => new (string, object?)[]
    {
        (nameof(_playerCharacter), _playerCharacter), (nameof(_ballon), _ballon), (nameof(_fireAnchor), _fireAnchor), (nameof(_fireTrigger), _fireTrigger),
    };

    protected override void RunStep(int step)
    {
        var ballon = _ballon!;
        switch (step)
        {
            case 1:
                ShowArrow(ballon.transform.position + new Vector3(0f, 0.6f, 0f));
                During(ShowTakeObject(ballon, () => Begin(2)));
                break;
            case 2:
                HideArrow();
                AllowsDropObject = false;
                _wait = WaitAndInvoke(() => Begin(3), -1f);
                break;
            case 3:
                ShowMessage(PutOutKey, -1f);
                ShowArrow(_fireAnchor!.position + new Vector3(0f, 1f, 0f));
                _wait = StartCoroutine(WatchFlames());
                break;
        }
    }

    IEnumerator WatchFlames()
    {
        var fire = _fireTrigger!;
        while (true)
        {
            // Equal counts mean nothing is out yet. With 5 objects the arrow stays at 5 burning
            // and goes at 4.
            if (_arrow != null && _arrow.IsShown && fire.ObjectsOnFireCount != fire.ObjectsTotalCount) HideArrow();
            if (fire.ObjectsOnFireCount == 0)
            {
                // Cleared first, so End does not find a handle to the very coroutine that is
                // calling it.
                _wait = null;
                End();
                yield break;
            }
            yield return null;
        }
    }
}
