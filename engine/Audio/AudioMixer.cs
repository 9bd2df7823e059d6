using Newtonsoft.Json;

namespace Engine.Audio;

/// <summary>
/// A mixer built from a JSON definition: a tree of groups under one master, exposed volume and low-pass parameters,
/// named snapshots blended over time, and ducking. It is stepped in real time by the audio system.
/// </summary>
public sealed partial class AudioMixer : EngineObject
{
    /// <summary>Cut-off that leaves the sound unfiltered.</summary>
    public const float LowpassOff = 22000f;

    readonly List<AudioMixerGroup> _groups = new();
    readonly Dictionary<string, AudioMixerSnapshot> _snapshots = new(StringComparer.Ordinal);

    GroupLevels[] _start = Array.Empty<GroupLevels>();
    EngineRuntime? _session;

    AudioMixer(string name) => this.name = name;

    /// <summary>
    /// A mixer asset outlives a runtime (it is cached as a resource); each new runtime starts it afresh:
    /// start snapshot, no parameter set, no ducking.
    /// </summary>
    void EnsureSession()
    {
        var rt = EngineRuntime.Current;
        if (ReferenceEquals(_session, rt)) return;
        var first = _session is null;
        _session = rt;
        if (first) return;
        _current = (GroupLevels[])_start.Clone();
        _from = (GroupLevels[])_start.Clone();
        _to = (GroupLevels[])_start.Clone();
        _transitionTime = _transitionElapsed = 0f;
        _overrides.Clear();
        Array.Clear(_duckLevel);
        Array.Clear(_duckDb);
    }

    public IReadOnlyList<AudioMixerGroup> groups => _groups;
    public AudioMixerGroup master => _groups[0];
    public IEnumerable<AudioMixerSnapshot> snapshots => _snapshots.Values;

    /// <summary>A mixer from its JSON definition; null (with an error logged) when the definition is unusable.</summary>
    public static AudioMixer? FromJson(string json, string name)
    {
        AudioMixerDefinition? def;
        try { def = JsonConvert.DeserializeObject<AudioMixerDefinition>(json); }
        catch (Exception e)
        {
            Log.Error($"Audio mixer '{name}' is unreadable: {e.Message}");
            return null;
        }
        return def is null ? null : FromDefinition(def, name);
    }

    public static AudioMixer? FromDefinition(AudioMixerDefinition def, string name)
    {
        var mixer = new AudioMixer(name);
        var byName = new Dictionary<string, AudioMixerGroup>(StringComparer.Ordinal);
        var defs = def.Groups.Where(g => !string.IsNullOrWhiteSpace(g.Name)).ToList();
        if (defs.Count == 0) defs.Add(new AudioMixerDefinition.Group { Name = "Master" });
        foreach (var g in defs)
        {
            if (byName.ContainsKey(g.Name))
            {
                Log.Warning($"Audio mixer '{name}': group '{g.Name}' defined twice; the second is ignored");
                continue;
            }
            var group = new AudioMixerGroup(mixer, g.Name, mixer._groups.Count)
            {
                BaseVolume = Math.Clamp(g.Volume, Decibels.Silence, 20f),
                BaseLowpass = Math.Clamp(g.Lowpass, 10f, LowpassOff),
                Duck = g.Duck,
            };
            mixer._groups.Add(group);
            byName[g.Name] = group;
        }
        foreach (var g in defs)
        {
            var group = byName[g.Name];
            if (group.Index == 0 || string.IsNullOrEmpty(g.Parent)) continue;
            if (!byName.TryGetValue(g.Parent, out var parent) || parent.IsSelfOrDescendantOf(group))
            {
                Log.Warning($"Audio mixer '{name}': group '{g.Name}' has no usable parent '{g.Parent}'; it feeds the master");
                parent = mixer.master;
            }
            group.parent = parent;
        }
        foreach (var group in mixer._groups)
            if (group.Index != 0 && group.parent is null) group.parent = mixer.master;

        mixer.BuildDucking(byName);
        mixer.BuildExposed(def, byName);
        mixer.BuildSnapshots(def, byName);
        return mixer;
    }

    public AudioMixerGroup? FindGroup(string groupName) => _groups.FirstOrDefault(g => g.name == groupName);

    /// <summary>Groups whose path ("Master/Sfx") ends with, or whose name equals, the given path.</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath)
    {
        if (string.IsNullOrEmpty(subPath)) return _groups.ToArray();
        return _groups.Where(g => g.name == subPath || g.path == subPath || g.path.EndsWith("/" + subPath, StringComparison.Ordinal)).ToArray();
    }

    public AudioMixerSnapshot? FindSnapshot(string snapshotName) => _snapshots.GetValueOrDefault(snapshotName);

    /// <summary>Current levels of a group (snapshot state with exposed overrides, ducking not included).</summary>
    public GroupLevels GetGroupLevels(AudioMixerGroup group)
    {
        EnsureSession();
        return EffectiveLevels(group.Index);
    }

    /// <summary>Linear gain from a group to the output: its own and its parents' volumes and ducking.</summary>
    public float GetGroupGain(AudioMixerGroup group)
    {
        EnsureSession();
        float gain = 1f;
        for (var g = group; g is not null; g = g.parent)
            gain *= Decibels.ToLinear(EffectiveLevels(g.Index).VolumeDb + _duckDb[g.Index]);
        return gain;
    }

    /// <summary>Advances transitions and ducking by real seconds; <paramref name="sounding"/> tells whether a group has sound playing in it.</summary>
    internal void Step(float dt, Func<AudioMixerGroup, bool> sounding)
    {
        EnsureSession();
        StepTransition(dt);
        StepDucking(dt, sounding);
    }
}
