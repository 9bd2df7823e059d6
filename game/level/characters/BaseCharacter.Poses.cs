public partial class BaseCharacter
{
    /// <summary>
    /// The stored pose is only this layer's memory: firing a top or reaction pose later leaves it
    /// unchanged, while _currentAnimation is shared by the three setters.
    /// </summary>
    public void SetFullBodyAnimation(FullBodyAnimationType type)
    {
        CurrentFullBodyAnimation = type;
        SetAnimation(Animation.Convert(type));
    }

    public void SetTopAnimation(TopAnimationType type)
    {
        CurrentTopAnimation = type;
        SetAnimation(Animation.Convert(type));
    }

    public void SetReactionAnimation(ReactionAnimationType type)
    {
        CurrentReactionAnimation = type;
        SetAnimation(Animation.Convert(type));
    }

    /// <summary>
    /// Fires a trigger; moving between an upper-body pose and the other layers sends the layers let go of back to
    /// neutral.
    /// </summary>
    public void SetAnimation(int hash)
    {
        var anim = animator;
        // Read before _currentAnimation is overwritten below, or a change of layer would go
        // unseen.
        bool wasTop = Animation.IsTopAnimation(_currentAnimation);
        bool isTop = Animation.IsTopAnimation(hash);
        if (anim != null)
        {
            // A trigger stays set until a transition consumes it, so leftovers are cleared before
            // new ones are set; 0 means nothing has been fired yet.
            if (_currentAnimation != 0) anim!.ResetTrigger(_currentAnimation);
            anim!.ResetTrigger(Animation.Action_Normal);
            anim.ResetTrigger(Animation.Reaction_Normal);
            anim.ResetTrigger(Animation.Action_Top_Normal);
            if (isTop && !wasTop)
            {
                anim.SetTrigger(Animation.Action_Normal);
                anim.SetTrigger(Animation.Reaction_Normal);
            }
            else if (!isTop && wasTop) anim.SetTrigger(Animation.Action_Top_Normal);
        }
        // Recorded even without an animator, so the next call still compares against the latest
        // request.
        _currentAnimation = hash;
        if (anim != null) anim!.SetTrigger(hash);
    }

    public void SetSeatAnimation() => SetFullBodyAnimation(Pick(_sittingAnimations));

    public void SetStandUpAnimation() => SetFullBodyAnimation(Pick(_standUpAnimations));

    public void SetHappyLoop() => SetFullBodyAnimation(Pick(_happyLoops));

    /// <summary>
    /// Tests the stored pose, which StopMoveAnimation keeps, so this holds until another full-body
    /// pose is set.
    /// </summary>
    public bool IsHappyLoopActive() => _happyLoops.Contains(CurrentFullBodyAnimation);

    /// <summary>
    /// An empty pool yields the neutral pose instead of a draw.
    /// </summary>
    static FullBodyAnimationType Pick(List<FullBodyAnimationType> pool) =>
        pool.Count == 0 ? FullBodyAnimationType.Normal : Helpers.GetRandom(pool);
}
