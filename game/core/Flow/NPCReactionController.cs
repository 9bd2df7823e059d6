using System.Collections;
using Engine;

/// <summary>
/// Paces group reactions of the registered NPCs: one NPC after another, 0.15 s of game time apart, at most one
/// pass at a time. Requests are flags that the per-frame step turns into a pass; a request seen while a pass runs
/// is dropped.
/// </summary>
public partial class NPCReactionController : Behaviour
{
    public const float ReactionInterval = 0.15f;

    protected bool _somethingPositive;
    protected ReactionType _somethingNegative = ReactionType.None;
    readonly List<NPC> _NPCs = new();
    Coroutine? _reactionRoutine;

    /// <summary>The registered NPCs in order of registration.</summary>
    public IReadOnlyList<NPC> NPCs => _NPCs;

    /// <summary>True while a reaction pass runs.</summary>
    public bool IsReactionRunning => _reactionRoutine != null;

    /// <summary>Appends the NPC (repeats are not tested).</summary>
    public void AddNPC(NPC npc)
    {
        if (npc is null) return;
        _NPCs.Add(npc);
    }

    /// <summary>Removes the first occurrence of the NPC.</summary>
    public void RemoveNPC(NPC npc) => _NPCs.Remove(npc);

    /// <summary>Requests a positive pass on the next per-frame step.</summary>
    public void RequestPositive() => _somethingPositive = true;

    /// <summary>Requests a negative pass of the given type on the next per-frame step.</summary>
    public void RequestNegative(ReactionType type) => _somethingNegative = type;

    /// <summary>Starts a pass when none runs; otherwise the request is dropped.</summary>
    protected void ShowReaction(Reaction reaction, ReactionType reactionType)
    {
        if (_reactionRoutine != null) return;
        if (_NPCs.Count == 0) return;
        var routine = StartCoroutine(ReactionPass(reaction, reactionType));
        _reactionRoutine = routine.IsDone ? null : routine;
    }

    /// <summary>Consumes the pending requests; the positive one wins when both are pending.</summary>
    protected override void Update()
    {
        if (_somethingPositive)
        {
            _somethingPositive = false;
            ShowReaction(Reaction.Positive, ReactionType.None);
        }
        if (_somethingNegative != ReactionType.None)
        {
            ShowReaction(Reaction.Negative, _somethingNegative);
            _somethingNegative = ReactionType.None;
        }
    }

    IEnumerator ReactionPass(Reaction reaction, ReactionType reactionType)
    {
        // The list is read afresh at every step: later registrations are reached, removals shift the rest.
        for (var i = 0; i < _NPCs.Count; i++)
        {
            var npc = _NPCs[i];
            if (npc != null)
            {
                try { npc.ShowReaction((NPC.Reaction)reaction, reactionType); }
                catch (Exception e) { Log.Exception(e, "NPC reaction"); }
            }
            yield return new WaitForSeconds(ReactionInterval);
        }
        _reactionRoutine = null;
    }

    protected override void OnDisable()
    {
        if (_reactionRoutine != null) StopCoroutine(_reactionRoutine);
        _reactionRoutine = null;
    }
}
