using Engine;

public partial class NPC
{
    public const float FlightDistance = 2f;

    /// <summary>A flame lit: the first burning flame near the guest sends it running.</summary>
    public void OnFireAdded(Fire _) => OnFireAdded();

    void OnFireAdded()
    {
        if (this == null || !isActiveAndEnabled && SitPlace == null) return;
        var trigger = _fireTrigger ?? FireTrigger.Instance;
        if (trigger == null) return;
        foreach (var flame in trigger.Flames)
            if (OnFireAddedAction(flame)) break;
    }

    /// <summary>Runs from a burning flame closer than 2 units; true when a flight or bump walk runs afterwards.</summary>
    public bool OnFireAddedAction(Fire fire)
    {
        if (_routine == null && fire != null && fire.Active && fire is Component c
            && Vector3.Distance(c.transform.position, (AnimatorTransform ?? transform).position) < FlightDistance)
        {
            StandUpFromSeat();
            ShowReaction(Reaction.Negative, NPCReactionController.ReactionType.Fire);
            Go(1f, 4f, FullBodyAnimationType.Action_Run, OnFireAdded);
        }
        return _routine != null;
    }

    /// <summary>Runs from the extinguisher carrier while he is closer than 2 units; true when a walk runs.</summary>
    public bool OnEscapeFromCharacter(BaseCharacter character)
    {
        if (_routine != null) return true;
        if (character != null && Vector3.Distance(character.transform.position, (AnimatorTransform ?? transform).position) < FlightDistance)
        {
            StandUpFromSeat();
            ShowReaction(Reaction.Negative, NPCReactionController.ReactionType.Fire);
            Go(1f, 4f, FullBodyAnimationType.Action_Run, () => OnEscapeFromCharacter(character));
        }
        return _routine != null;
    }

    void StandUpFromSeat()
    {
        var seat = SitPlace;
        if (seat != null) seat.StandUp(this);
    }
}
