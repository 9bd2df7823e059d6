/*
 * Brings hero and girl out to meet the delivery car. Run plays in stages, each waiting for the one
 * before: walks, turns, lines, the walk to the meeting marks, then the car's arrival. Skip sets up
 * the end of that course directly, with the car parked and both characters on their marks.
 * DeliveryDrive is shared with the outro, so both use the same lane points.
 */
using System.Collections;
using Engine;
using Talmet.Elements;

namespace Home.GameScenarios.Scenarios;

/// <summary>Hero and girl walk out and talk, go to meet the delivery, and the delivery car drives up and parks.</summary>
public class S01_08_GeneralCat_Intro : ScenarioBehaviour, IPlayerTransformScenario, IGirlTransformScenario, ISkippable
{
    public Transform? _heroSpawnPoint;
    public Transform? _heroMeetingCatTargetPoint;
    public Transform? _girlSpawnPoint;
    public Transform? _girlMeetingCatTargetPoint;

    /// <summary>
    /// Null leaves the hero at the room's spawn point on entry; _heroSpawnPoint is used by Run, as
    /// input to WalksAndTurns.
    /// </summary>
    public Transform? GetPlayerTransform() => null;

    public Transform? GetGirlTransform() => null;

    public override IEnumerator Run()
    {
        var runner = ScenariosManager!;
        var heroSpawn = Required(_heroSpawnPoint, nameof(_heroSpawnPoint));
        var girlSpawn = Required(_girlSpawnPoint, nameof(_girlSpawnPoint));
        var (walks, turns) = WalksAndTurns(heroSpawn, girlSpawn);
        yield return new WaitForRoutines(walks);
        // A separate wait, so neither turns until both walks are over.
        yield return new WaitForRoutines(turns);
        yield return runner.ShowDialog(MetaDialogMessages);

        var meet = new List<IEnumerator>();
        // Each character walks and then turns in a sequence of its own, so one may be turning
        // while the other still walks. A missing mark drops only that character.
        if (Required(_girlMeetingCatTargetPoint, nameof(_girlMeetingCatTargetPoint)) is { } girlMeet)
            meet.Add(new WaitForSequenceRoutines(
                GirlCharacterActions.MoveGirlCharacter(runner, girlMeet.position, CharactersSpeed, false),
                GirlCharacterActions.RotateGirlCharacter(runner, girlMeet.rotation)));
        if (Required(_heroMeetingCatTargetPoint, nameof(_heroMeetingCatTargetPoint)) is { } heroMeet)
            meet.Add(new WaitForSequenceRoutines(
                PlayerCharacterActions.MovePlayerCharacter(runner, heroMeet.position, CharactersSpeed, true),
                PlayerCharacterActions.RotatePlayerCharacter(runner, heroMeet.rotation)));
        yield return new WaitForRoutines(meet);

        // The car sets off only when both are at their marks; without one the scenario just ends
        // here.
        if (DeliveryCar() is { } car) yield return DeliveryDrive(LevelObjects!, car).RunArrive();
    }

    public void Skip()
    {
        var runner = ScenariosManager!;
        if (DeliveryCar() is { } car)
        {
            // Switched on as well as moved, since a skipped arrival drive has not done anything to
            // the car.
            car.gameObject.SetActive(true);
            car.position = LevelObjects!.SecondLaneRoadParkingPoint;
        }
        var hero = Required(_heroMeetingCatTargetPoint, nameof(_heroMeetingCatTargetPoint));
        PlaceOnMarks(hero, hero, Required(_girlMeetingCatTargetPoint, nameof(_girlMeetingCatTargetPoint)));
    }

    Transform? DeliveryCar()
    {
        var car = LevelObjects?.DeliveryCar;
        if (car != null && car) return car;
        Log.Error($"Scenario '{name}': the home registry has no delivery car; its drive is skipped");
        return null;
    }

    /// <summary>The delivery car's drive on the second lane: in from its up point, parked, away to its down point.</summary>
    internal static CarMoveAction DeliveryDrive(HomeLevelObjects registry, Transform car) =>
        new(car, registry.SecondLaneRoadUpPoint, registry.SecondLaneRoadDownPoint, registry.SecondLaneRoadParkingPoint);
}
