using System.Collections;

/// <summary>An unlock story with its lines after the template's pause.</summary>
public class SimpleUnlockRoomScenarioBehaviour : UnlockRoomScenarioBehaviour
{
    public float _delayBeforeDialog = 0.5f;

    public override IEnumerator Run() => UnlockRunThenDialog(_delayBeforeDialog);
}
