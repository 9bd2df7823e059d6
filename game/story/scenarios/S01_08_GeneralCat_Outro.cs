/*
 * Sends the delivery car off and brings hero, cat and girl into the house. Run places the cat,
 * pauses, then runs the car and the three walks side by side as branches, each walk being a
 * sequence of an optional delay, a path and a turn. Path and Turn swap an unset field for an empty
 * step, so the other branches still play. HoldDoor brackets the walks, and _heldDoor tells Destroy
 * whether a door must be released.
 */
using System.Collections;
using Engine;
using Talmet.Elements;

namespace Home.GameScenarios.Scenarios;

/// <summary>
/// The delivery car leaves; the hero walks in through the door, the cat follows 0.75 s later and the girl 2.5 s later
/// while the door is held open; then the step's lines.
/// </summary>
public class S01_08_GeneralCat_Outro : ScenarioBehaviour
{
    public const float CatSpeed = 1.5f;
    public const float PauseBeforeWalks = 2.5f;
    public const float GirlDelay = 2.5f;
    public const float CatDelay = 0.75f;

    public WayPointsBehaviour? _heroPath;
    public Transform? _heroTargetPoint;
    public WayPointsBehaviour? _girlPath;
    public Transform? _girlTargetPoint;
    public Transform? _catSpawnPoint;
    public WayPointsBehaviour? _catPath;
    public Transform? _catTargetPoint;

    /// <summary>
    /// Set only while this scenario keeps the door from closing by itself.
    /// </summary>
    Door? _heldDoor;

    public override IEnumerator Run()
    {
        var runner = ScenariosManager!;
        var registry = LevelObjects!;
        if (Required(_catSpawnPoint, nameof(_catSpawnPoint)) is { } catSpawn)
        {
            CatActions.SetCatPosition(runner, catSpawn.position);
            CatActions.SetCatRotation(runner, catSpawn.rotation);
        }
        // Stays null without a car, which leaves out the drive away but none of the walks.
        CarMoveAction? drive = null;
        if (registry.DeliveryCar is { } car && car)
        {
            car.gameObject.SetActive(true);
            drive = S01_08_GeneralCat_Intro.DeliveryDrive(registry, car);
        }
        else Log.Error($"Scenario '{name}': the home registry has no delivery car; it does not drive away");
        yield return CommonActions.Delay(PauseBeforeWalks);

        PlayerCharacterActions.SetPlayerCharacterAnimation(runner, BaseCharacter.FullBodyAnimationType.Normal);
        // Held before any branch starts and released after all have ended, so the door does not
        // close between one walker and the next.
        HoldDoor(registry, true);
        var branches = new List<IEnumerator>();
        if (drive != null) branches.Add(drive.RunAway());
        // Both delays count from the shared start of the branches, not from each other, so the
        // girl sets off 1.75 s after the cat (2.5 - 0.75).
        branches.Add(new WaitForSequenceRoutines(
            CommonActions.Delay(GirlDelay),
            Path(_girlPath, nameof(_girlPath), p => GirlCharacterActions.MoveGirlCharacter(runner, p, CharactersSpeed, false)),
            Turn(_girlTargetPoint, nameof(_girlTargetPoint), r => GirlCharacterActions.RotateGirlCharacter(runner, r))));
        branches.Add(new WaitForSequenceRoutines(
            CommonActions.Delay(CatDelay),
            Path(_catPath, nameof(_catPath), p => CatActions.MoveCat(runner, p, CatSpeed, false)),
            Turn(_catTargetPoint, nameof(_catTargetPoint), r => CatActions.RotateCat(runner, r))));
        // The hero has no delay, and his is the only walk the camera follows.
        branches.Add(new WaitForSequenceRoutines(
            Path(_heroPath, nameof(_heroPath), p => PlayerCharacterActions.MovePlayerCharacter(runner, p, CharactersSpeed, true)),
            Turn(_heroTargetPoint, nameof(_heroTargetPoint), r => PlayerCharacterActions.RotatePlayerCharacter(runner, r))));
        yield return new WaitForRoutines(branches);

        HoldDoor(registry, false);
        yield return runner.ShowDialog(MetaDialogMessages);
    }

    /// <summary>
    /// Runs while the branch list is being built, so an unset path is logged before anyone moves;
    /// the walk itself starts when its sequence reaches it.
    /// </summary>
    IEnumerator Path(WayPointsBehaviour? path, string field, Func<IWayPoints, IEnumerator> walk)
    {
        if (path != null && path) return walk(path);
        Log.Error($"Scenario '{name}' ({GetType().Name}): {field} is not set; its part is skipped");
        return PlayerCharacterActions.Empty();
    }

    /// <summary>
    /// Takes only the target's rotation; its position is not used, so the walker ends where the
    /// path ends.
    /// </summary>
    IEnumerator Turn(Transform? target, string field, Func<Quaternion, IEnumerator> turn) =>
        Required(target, field) is { } t ? turn(t.rotation) : PlayerCharacterActions.Empty();

    void HoldDoor(HomeLevelObjects registry, bool hold)
    {
        // Releasing uses the remembered door, not the registry's, so the door let go is the one
        // that was held.
        var door = hold ? registry.EntranceDoor : _heldDoor;
        if (door == null || !door)
        {
            if (hold) Log.Error($"Scenario '{name}': the home registry has no entrance door to hold open");
            _heldDoor = null;
            return;
        }
        // Holding turns automatic closing off and releasing turns it on, whatever it was before.
        door.AutoClose = !hold;
        _heldDoor = hold ? door : null;
    }

    public override void Destroy()
    {
        // Broken off while the door was held open: it closes on its own again.
        if (_heldDoor != null && _heldDoor) _heldDoor.AutoClose = true;
        _heldDoor = null;
        base.Destroy();
    }
}
