/*
 * Plays the girl's arrival in two halves, outside and inside the house. Run drives the taxi in,
 * places both characters, sends them to the door while the taxi leaves, then has them talk, walk
 * in and face each other. Steps that happen together are gathered in a list for WaitForRoutines,
 * so a missing taxi or point just leaves its entry out. The level colliders are off only for the
 * walk to the door, and _collidersSwitchedOff lets Destroy restore them after an early end.
 */
using System.Collections;
using Engine;
using Talmet.Elements;

/// <summary>The friend's story: a taxi brings the girl, both walk to the door and talk, then walk in and face each other.</summary>
public class S01_02_GirlArriving : ScenarioBehaviour, IPlayerTransformScenario
{
    public static readonly Vector3 GirlOffsetFromTaxi = new(1.5f, 0f, -1f);

    public Transform? _insidePoint1;
    public Transform? _insidePoint2;

    /// <summary>
    /// Holds the colliders only while this scenario has them off; null means there is nothing to
    /// restore.
    /// </summary>
    GameObject? _collidersSwitchedOff;

    /// <summary>
    /// On entry the hero already stands at the inside point, the one he is put on again before the
    /// girl appears.
    /// </summary>
    public Transform? GetPlayerTransform() => _insidePoint1;

    public override IEnumerator Run()
    {
        var runner = ScenariosManager!;
        var registry = LevelObjects!;
        var inside1 = Required(_insidePoint1, nameof(_insidePoint1));
        var inside2 = Required(_insidePoint2, nameof(_insidePoint2));
        if (registry.SecondLaneRoadParking is { } parking && parking) yield return CameraActions.MoveCamera(runner, parking, 5f);
        var taxi = registry.Taxi is { } t && t ? t : null;
        if (taxi == null) Log.Error($"Scenario '{name}': the home registry has no taxi; the girl appears by the road");
        var drive = new CarMoveAction(taxi, registry.SecondLaneRoadDownPoint, registry.SecondLaneRoadUpPoint, registry.SecondLaneRoadParkingPoint);
        if (taxi != null) yield return drive.RunArrive();

        // Switched off before the characters are placed and on again only after both have reached
        // the door and the taxi is gone.
        SetLevelColliders(false);
        if (inside1 != null) PlayerCharacterActions.SetPlayerCharacterPosition(runner, inside1.position);
        // Without a taxi the parking point takes its place, so the girl still appears by the road,
        // 1.5 along X and 1 back along Z.
        GirlCharacterActions.SetGirlCharacterPosition(runner, (taxi != null ? taxi.position : registry.SecondLaneRoadParkingPoint) + GirlOffsetFromTaxi);
        yield return CommonActions.Delay(0.5f);

        // The camera goes with the girl; passing true for the hero as well would make two walks
        // compete for it.
        var arrive = new List<IEnumerator>
        {
            GirlCharacterActions.MoveGirlCharacter(runner, registry.EntranceDoorOutsidePoint, CharactersSpeed, true),
            PlayerCharacterActions.MovePlayerCharacter(runner, registry.EntranceDoorPoint, CharactersSpeed, false),
        };
        if (taxi != null) arrive.Add(drive.RunAway());
        yield return new WaitForRoutines(arrive);

        SetLevelColliders(true);
        if (registry.GirlCharacter is { } girl && girl) yield return CameraActions.MoveCamera(runner, girl.transform, 5f);
        yield return CommonActions.Delay(0.5f);
        yield return runner.ShowDialog(new[]
        {
            MetaDialogMessage.CreateDialogMessage(CharacterType.Girl, "meta_first_floor_living_room_girl_arriving_dialog_0", null),
            MetaDialogMessage.CreateDialogMessage(CharacterType.Hero, "meta_first_floor_living_room_girl_arriving_dialog_1", null),
            MetaDialogMessage.CreateDialogMessage(CharacterType.Hero, "meta_first_floor_living_room_girl_arriving_dialog_2", null),
        });

        // Not yielded, so the camera swings to the hero while the walk in begins.
        if (registry.PlayerCharacter is { } hero && hero) StartCoroutine(CameraActions.MoveCamera(runner, hero.transform, 5f));
        var walkIn = new List<IEnumerator>();
        if (inside1 != null) walkIn.Add(PlayerCharacterActions.MovePlayerCharacter(runner, inside1.position, CharactersSpeed, true));
        if (inside2 != null) walkIn.Add(GirlCharacterActions.MoveGirlCharacter(runner, inside2.position, CharactersSpeed, false));
        yield return new WaitForRoutines(walkIn);
        if (inside1 != null && inside2 != null)
        {
            // The direction from hero to girl, flattened so that nobody tilts. With points (0, 0,
            // 0) and (2, 0.5, 0) it is (2, 0, 0): the hero faces plus X and the girl, given its
            // negative, minus X.
            var across = inside2.position - inside1.position;
            across.Y = 0f;
            yield return new WaitForRoutines(
                PlayerCharacterActions.RotatePlayerCharacter(runner, across),
                GirlCharacterActions.RotateGirlCharacter(runner, -across));
        }
        yield return runner.ShowDialog(new[]
        {
            MetaDialogMessage.CreateDialogMessage(CharacterType.Girl, "meta_first_floor_living_room_girl_arriving_dialog_3", null),
            MetaDialogMessage.CreateDialogMessage(CharacterType.Hero, "meta_first_floor_living_room_girl_arriving_dialog_4", null),
        });
    }

    void SetLevelColliders(bool active)
    {
        var colliders = LevelObjects?.LevelColliders;
        if (colliders == null || !colliders) return;
        colliders.SetActive(active);
        // The object itself is remembered, so Destroy can restore it without asking the registry
        // again.
        _collidersSwitchedOff = active ? null : colliders;
    }

    public override void Destroy()
    {
        // Broken off while the level colliders were off: they come back.
        if (_collidersSwitchedOff != null && _collidersSwitchedOff) _collidersSwitchedOff.SetActive(true);
        _collidersSwitchedOff = null;
        base.Destroy();
    }
}
