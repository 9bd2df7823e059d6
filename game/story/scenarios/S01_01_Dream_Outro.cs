/*
 * Opens the bought house and brings the hero inside. Run first clears the way by removing the
 * sign, unlocking the door and resetting navigation obstacles, then starts the walk. CameraReturn
 * runs beside that walk and gives the camera back to the hero once he comes near the camera point;
 * Run does the same when the walk ends, so the later of the two changes nothing.
 */
using System.Collections;
using Engine;

/// <summary>The first story's outro: the sale sign goes in a puff, the door opens, the hero walks in and speaks.</summary>
public class S01_01_Dream_Outro : ScenarioBehaviour
{
    public const float CameraReturnDistance = 0.1f;

    public Transform? _roomPoint;
    public Transform? _cameraPoint;

    public override IEnumerator Run()
    {
        var runner = ScenariosManager!;
        var registry = LevelObjects!;
        if (registry.SaleSignPoofRoot is { } poof && poof) Vfx.CreateExplosion(poof.position);
        if (registry.SaleSign is { } sign && sign) sign.gameObject.SetActive(false);
        if (registry.EntranceDoor is { } door && door) door.Locked = false;
        // Reset after the sign is gone and the door unlocked, so that the walk below is planned
        // with the way as it now is.
        if (registry.NavigationController is { } navigation && navigation) navigation.ResetObstacles();
        yield return CommonActions.Delay(0.2f);

        // Started, not yielded, so it watches the hero while he walks.
        if (Required(_cameraPoint, nameof(_cameraPoint)) is { } cameraPoint) StartCoroutine(CameraReturn(cameraPoint.position));
        if (Required(_roomPoint, nameof(_roomPoint)) is { } room)
            yield return PlayerCharacterActions.MovePlayerCharacter(runner, room.position, CharactersSpeed, false);
        // The walk is over: the camera follows the hero again even if he passed wide of the point.
        FollowHero();

        yield return runner.ShowDialog(new[]
        {
            MetaDialogMessage.CreateDialogMessage(CharacterType.Hero, "meta_first_floor_intro_dream_dialog_2",
                () => Analytics.TrackTutorialEvent(7, "", false)),
        });
    }

    IEnumerator CameraReturn(Vector3 point)
    {
        while (true)
        {
            var hero = LevelObjects?.PlayerCharacter;
            // Looks once a frame; the distance is measured in all three axes, height included.
            if (hero != null && hero && Vector3.Distance(hero.transform.position, point) < CameraReturnDistance)
            {
                FollowHero();
                yield break;
            }
            yield return null;
        }
    }

    void FollowHero()
    {
        var hero = LevelObjects?.PlayerCharacter;
        if (hero != null && hero && GameplayCamera.Instance is { } camera && camera) camera.Target = hero.transform;
    }
}
