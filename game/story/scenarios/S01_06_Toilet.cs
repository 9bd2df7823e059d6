/*
 * Walks the hero to the last point of _way, then turns him, starts the hopping animation and
 * speaks the lines after a pause. Skip puts him and the camera at that same point without playing
 * the rest; both paths get the point from LastPoint.
 */
using System.Collections;
using Engine;

/// <summary>The hero hurries to the end of a way, turns to face world back and hops from foot to foot, then the step's lines.</summary>
public class S01_06_Toilet : ScenarioBehaviour, ISkippable
{
    public const float Pause = 2f;

    public WayPointsBehaviour? _way;

    /// <summary>
    /// Null, after a log, means no usable way: Run then leaves out only the walk and goes on from
    /// where the hero stands, while Skip changes nothing.
    /// </summary>
    Vector3? LastPoint()
    {
        if (_way != null && _way && _way.Points.Length > 0) return _way.GetLastPoint();
        Log.Error($"Scenario '{name}' ({GetType().Name}): _way is unset or has no points; the walk is skipped");
        return null;
    }

    public override IEnumerator Run()
    {
        var runner = ScenariosManager!;
        if (LastPoint() is { } end) yield return PlayerCharacterActions.MovePlayerCharacter(runner, end, CharactersSpeed, true);
        yield return PlayerCharacterActions.RotatePlayerCharacter(runner, -Vector3.UnitZ);
        PlayerCharacterActions.SetPlayerCharacterAnimation(runner, BaseCharacter.FullBodyAnimationType.Action_Desire_To_Pee);
        yield return CommonActions.Delay(Pause);
        yield return runner.ShowDialog(MetaDialogMessages);
    }

    public void Skip()
    {
        var runner = ScenariosManager!;
        if (LastPoint() is not { } end) return;
        PlayerCharacterActions.SetPlayerCharacterPosition(runner, end);
        CameraActions.SetCameraPosition(runner, end);
    }
}
