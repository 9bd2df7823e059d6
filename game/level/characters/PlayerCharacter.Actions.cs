using Engine;
using Engine.Tweens;

public partial class PlayerCharacter
{
    /// <summary>Takes the best candidate, if any.</summary>
    public void Take()
    {
        if (!NearestPortableObject(out var candidate) || candidate == null) return;
        PlayerTakeObject?.Invoke();
        TakePortableObject(candidate);
        var sound = SoundPlayer.Instance;
        if (sound != null) sound!.TakeObject();
    }

    /// <summary>Puts the held object down unless a rope still pulls it or the quest refuses the drop.</summary>
    public void Put()
    {
        var held = TakenObject;
        if (held is InteriorPortableObject interior && interior.AccumulatedForce != Vector3.Zero) return;
        var quest = QuestTrigger.Current;
        if (held != null && quest != null && !quest!.CanDropObject(held!)) return;
        DropPortableObject();
        var sound = SoundPlayer.Instance;
        if (sound != null) sound!.DropObject();
        Tweens.Sequence().SetId(this).AppendInterval(1.1f).AppendCallback(RepeatAutoTakeOffer);
    }

    /// <summary>Listeners notice an auto-take object that was already highlighted before the put.</summary>
    void RepeatAutoTakeOffer()
    {
        if (this == null) return;
        var highlighted = HighLightedObject;
        if (highlighted != null && highlighted!.AutoTake) PlayerHasPortableObjectNear?.Invoke(highlighted);
    }
}
