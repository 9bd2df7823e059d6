namespace Engine.Animation;

/// <summary>What a layer plays: the state's names, its normalised time (whole loops plus the fraction) and length.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState? state, float normalizedTime, float speedMultiplier)
    {
        State = state;
        this.normalizedTime = normalizedTime;
        this.speedMultiplier = speedMultiplier;
    }

    internal AnimatorState? State { get; }

    public int shortNameHash => State?.nameHash ?? 0;
    public int fullPathHash => State?.fullPathHash ?? 0;
    public int nameHash => fullPathHash;
    public int tagHash => State?.tagHash ?? 0;
    public float normalizedTime { get; }
    public float length => State?.length ?? 0f;
    public float speed => State?.speed ?? 0f;
    public float speedMultiplier { get; }
    public bool loop => State?.isLooping ?? false;

    /// <summary>The state's own name, or "Layer.State".</summary>
    public bool IsName(string name)
    {
        if (State is null || name is null) return false;
        int h = Animator.StringToHash(name);
        return h == State.nameHash || h == State.fullPathHash;
    }

    public bool IsTag(string tag) => State is not null && Animator.StringToHash(tag) == State.tagHash;

    /// <summary>Name of the state (not part of the engine's usual info; handy for logs and poses).</summary>
    public string stateName => State?.name ?? "";
}
