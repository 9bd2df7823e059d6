using System.Collections;

/// <summary>The unlock story of the bathroom: its lines 0.2 s after the room opens.</summary>
public class R_Unlock_Bathroom : UnlockRoomScenarioBehaviour
{
    public const float DelayBeforeDialog = 0.2f;

    public override IEnumerator Run() => UnlockRunThenDialog(DelayBeforeDialog);
}
