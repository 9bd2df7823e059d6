using System.Collections;

/// <summary>The unlock story of the library: its lines 0.5 s after the room opens.</summary>
public class R_Unlock_Library : UnlockRoomScenarioBehaviour
{
    public const float DelayBeforeDialog = 0.5f;

    public override IEnumerator Run() => UnlockRunThenDialog(DelayBeforeDialog);
}
