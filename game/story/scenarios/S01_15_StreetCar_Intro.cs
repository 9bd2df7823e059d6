/*
 * Plays a fixed street scene in four stages: opening walks, turns, three spoken lines, then two
 * closing walks side by side. ScenariosManager steps Run or, for a skip, calls Skip, which puts
 * both characters on the closing target points. Initialize must come first, since both routes use
 * ScenariosManager without a null check. An unset scene field is logged and drops only its own
 * part.
 */
using System.Collections;
using Engine;
using Talmet.Elements;

namespace Home.GameScenarios.Scenarios;

/// <summary>
/// The street car story's intro: both walk to their first spots and turn, speak the three street lines, then walk
/// their paths (the girl 0.8 s later) and turn as their target points face.
/// </summary>
public class S01_15_StreetCar_Intro : ScenarioBehaviour, IPlayerTransformScenario, IGirlTransformScenario, ISkippable
{
    public const float GirlDelay = 0.8f;

    public static readonly (CharacterType speaker, string key)[] Lines =
    {
        (CharacterType.Girl, "meta_first_floor_living_room_street_car_dialog_0"),
        (CharacterType.Hero, "meta_first_floor_living_room_street_car_dialog_1"),
        (CharacterType.Girl, "meta_first_floor_living_room_street_car_dialog_2"),
    };

    public Transform? _heroSpawnPoint;
    public WayPointsBehaviour? _heroPath;
    public Transform? _heroTargetPoint;
    public Transform? _girlSpawnPoint;
    public WayPointsBehaviour? _girlPath;
    public Transform? _girlTargetPoint;

    public override IEnumerator Run()
    {
        var runner = ScenariosManager!;
        var heroSpawn = Required(_heroSpawnPoint, nameof(_heroSpawnPoint));
        var girlSpawn = Required(_girlSpawnPoint, nameof(_girlSpawnPoint));
        var (walks, turns) = WalksAndTurns(heroSpawn, girlSpawn);
        yield return new WaitForRoutines(walks);
        yield return new WaitForRoutines(turns);

        // The step's own lines are not used: the street scene always speaks these three.
        yield return runner.ShowDialog(Lines.Select(l => MetaDialogMessage.CreateDialogMessage(l.speaker, l.key, null)).ToArray());

        // Entries of one list run in turn, so the delay holds back both the girl's walk and her
        // turn. Paths and targets are checked only here, after the dialog, so an unset one is
        // logged at this point.
        var girl = new List<IEnumerator> { CommonActions.Delay(GirlDelay) };
        if (RequiredPath(_girlPath, nameof(_girlPath)) is { } girlPath)
            girl.Add(GirlCharacterActions.MoveGirlCharacter(runner, girlPath, CharactersSpeed, false));
        if (Required(_girlTargetPoint, nameof(_girlTargetPoint)) is { } girlTarget)
            girl.Add(GirlCharacterActions.RotateGirlCharacter(runner, girlTarget.rotation));
        var hero = new List<IEnumerator>();
        if (RequiredPath(_heroPath, nameof(_heroPath)) is { } heroPath)
            hero.Add(PlayerCharacterActions.MovePlayerCharacter(runner, heroPath, CharactersSpeed, true));
        if (Required(_heroTargetPoint, nameof(_heroTargetPoint)) is { } heroTarget)
            hero.Add(PlayerCharacterActions.RotatePlayerCharacter(runner, heroTarget.rotation));
        var branches = new List<IEnumerator> { new WaitForSequenceRoutines(girl) };
        // The girl's list holds at least the delay; the hero's is empty when his path and target
        // are both unset.
        if (hero.Count > 0) branches.Add(new WaitForSequenceRoutines(hero));
        yield return new WaitForRoutines(branches);
    }

    public void Skip()
    {
        var hero = Required(_heroTargetPoint, nameof(_heroTargetPoint));
        // The hero's point is also the camera frame, so an unset one leaves the camera unmoved
        // too. Run takes only the rotation from these points; each must lie at its path's end for
        // both endings to match.
        PlaceOnMarks(hero, hero, Required(_girlTargetPoint, nameof(_girlTargetPoint)));
    }

    public Transform? GetPlayerTransform() => null;

    public Transform? GetGirlTransform() => null;

    WayPointsBehaviour? RequiredPath(WayPointsBehaviour? path, string fieldName)
    {
        if (path != null && path) return path;
        Log.Error($"Scenario '{name}' ({GetType().Name}): {fieldName} is not set; its part is skipped");
        return null;
    }
}
