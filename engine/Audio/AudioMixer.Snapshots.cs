/*
 * Builds the named snapshots and moves the mixer between them. Each snapshot holds levels for all
 * groups, indexed by group index. TransitionToSnapshots fixes the two ends of a move, and
 * StepTransition, called from Step, writes the interpolated state into _current, which the
 * parameter and gain code reads. Overrides and ducking are applied on top elsewhere and do not
 * enter the blend.
 */
namespace Engine.Audio;

public sealed partial class AudioMixer
{
    GroupLevels[] _from = Array.Empty<GroupLevels>();
    GroupLevels[] _to = Array.Empty<GroupLevels>();
    GroupLevels[] _current = Array.Empty<GroupLevels>();
    float _transitionTime, _transitionElapsed;

    /// <summary>True while a snapshot transition is under way.</summary>
    public bool IsTransitioning => _transitionElapsed < _transitionTime;

    void BuildSnapshots(AudioMixerDefinition def, Dictionary<string, AudioMixerGroup> byName)
    {
        var defaults = _groups.Select(g => new GroupLevels(g.BaseVolume, g.BaseLowpass)).ToArray();
        foreach (var s in def.Snapshots)
        {
            if (string.IsNullOrWhiteSpace(s.Name) || _snapshots.ContainsKey(s.Name))
            {
                Log.Warning($"Audio mixer '{name}': snapshot without a name or defined twice ('{s.Name}') ignored");
                continue;
            }
            // Starts from the groups' base levels, so whatever a snapshot leaves out falls back to
            // those and not to the state before the transition. A snapshot giving only a volume of
            // -12 keeps the base low-pass.
            var levels = (GroupLevels[])defaults.Clone();
            foreach (var (groupName, l) in s.Groups)
            {
                if (!byName.TryGetValue(groupName, out var g))
                {
                    Log.Warning($"Audio mixer '{name}': snapshot '{s.Name}' names unknown group '{groupName}'");
                    continue;
                }
                levels[g.Index] = new GroupLevels(
                    Math.Clamp(l.Volume ?? levels[g.Index].VolumeDb, Decibels.Silence, 20f),
                    Math.Clamp(l.Lowpass ?? levels[g.Index].LowpassHz, 10f, LowpassOff));
            }
            _snapshots[s.Name] = new AudioMixerSnapshot(this, s.Name, levels);
        }
        // Without a named start snapshot the first one in the table is used; with no snapshots, or
        // an unknown name, the base levels are.
        var start = def.StartSnapshot is not null ? FindSnapshot(def.StartSnapshot) : _snapshots.Values.FirstOrDefault();
        if (def.StartSnapshot is not null && start is null)
            Log.Warning($"Audio mixer '{name}': start snapshot '{def.StartSnapshot}' not found");
        // Separate copies are needed because StepTransition overwrites _current in place, while
        // _start must stay intact for EnsureSession to restore and the snapshot's own levels must
        // not change.
        _start = (GroupLevels[])(start?.Levels ?? defaults).Clone();
        _current = (GroupLevels[])_start.Clone();
        _from = (GroupLevels[])_current.Clone();
        _to = (GroupLevels[])_current.Clone();
    }

    /// <summary>
    /// Moves the mixer, over <paramref name="timeToReach"/> real seconds, from where it is now to the weighted blend
    /// of the snapshots (weights need not sum to one).
    /// </summary>
    public void TransitionToSnapshots(AudioMixerSnapshot[] snapshots, float[] weights, float timeToReach)
    {
        if (snapshots is null || weights is null || snapshots.Length == 0 || snapshots.Length != weights.Length)
        {
            Log.Error($"Audio mixer '{name}': snapshot transition needs as many weights as snapshots");
            return;
        }
        if (snapshots.Any(s => s is null || !ReferenceEquals(s.audioMixer, this)))
        {
            Log.Error($"Audio mixer '{name}': snapshot transition with a snapshot of another mixer or none");
            return;
        }
        // Run before any state is set, or a later call in a new runtime would reset the transition
        // just begun.
        EnsureSession();
        var target = new GroupLevels[_groups.Count];
        var column = new GroupLevels[snapshots.Length];
        for (int g = 0; g < target.Length; g++)
        {
            for (int s = 0; s < snapshots.Length; s++) column[s] = snapshots[s].Levels[g];
            target[g] = GroupLevels.Blend(column, weights);
        }
        // Starting from the present state lets a new transition interrupt a running one without a
        // jump.
        _from = (GroupLevels[])_current.Clone();
        _to = target;
        _transitionTime = MathF.Max(0f, float.IsFinite(timeToReach) ? timeToReach : 0f);
        _transitionElapsed = 0f;
        // With zero time IsTransitioning is false from the outset and StepTransition would do
        // nothing, so the target is applied here.
        if (_transitionTime <= 0f) _current = (GroupLevels[])target.Clone();
        AudioSystem.Current.Track(this);
    }

    void StepTransition(float dt)
    {
        // Also keeps the division below from meeting a zero transition time.
        if (!IsTransitioning) return;
        // Capping the elapsed time makes the last step land on exactly t = 1. For a 2 s
        // transition, a step of 0.5 s gives t = 0.25.
        _transitionElapsed = MathF.Min(_transitionTime, _transitionElapsed + dt);
        var t = _transitionElapsed / _transitionTime;
        for (int g = 0; g < _current.Length; g++) _current[g] = GroupLevels.Lerp(_from[g], _to[g], t);
    }
}
