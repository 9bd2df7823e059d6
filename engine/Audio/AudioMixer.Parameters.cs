/*
 * Lets game code drive a group's volume or low-pass by name. BuildExposed maps each name to a
 * group index and a kind, and SetFloat stores a value under that name in a separate table.
 * EffectiveLevels lays those values over the snapshot state whenever levels are read, so the
 * snapshot state itself is never altered here.
 */
namespace Engine.Audio;

public sealed partial class AudioMixer
{
    enum ParameterKind { Volume, Lowpass }

    readonly Dictionary<string, (int group, ParameterKind kind)> _exposed = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds only names that are also in _exposed, because SetFloat checks there first;
    /// EffectiveLevels depends on this.
    /// </summary>
    readonly Dictionary<string, float> _overrides = new(StringComparer.Ordinal);

    public IEnumerable<string> exposedParameters => _exposed.Keys;

    void BuildExposed(AudioMixerDefinition def, Dictionary<string, AudioMixerGroup> byName)
    {
        foreach (var e in def.Exposed)
        {
            if (string.IsNullOrWhiteSpace(e.Name) || !byName.TryGetValue(e.Group, out var g))
            {
                Log.Warning($"Audio mixer '{name}': exposed parameter '{e.Name}' names unknown group '{e.Group}'");
                continue;
            }
            ParameterKind kind;
            if (string.Equals(e.Property, "volume", StringComparison.OrdinalIgnoreCase)) kind = ParameterKind.Volume;
            else if (string.Equals(e.Property, "lowpass", StringComparison.OrdinalIgnoreCase)) kind = ParameterKind.Lowpass;
            else
            {
                Log.Warning($"Audio mixer '{name}': exposed parameter '{e.Name}' has unknown property '{e.Property}'");
                continue;
            }
            // A name exposed twice keeps its last definition.
            _exposed[e.Name] = (g.Index, kind);
        }
    }

    /// <summary>Sets an exposed parameter (volume in decibels, clamped to -80..20; low-pass in hertz); it then overrides the snapshots.</summary>
    public bool SetFloat(string parameter, float value)
    {
        // Must come before the write, since a change of runtime clears the overrides and would
        // otherwise drop this value on the next call.
        EnsureSession();
        if (!_exposed.TryGetValue(parameter, out var p))
        {
            Log.Warning($"Audio mixer '{name}': no exposed parameter '{parameter}'");
            return false;
        }
        // Clamp lets NaN through, so non-finite input is replaced first: a volume becomes silence,
        // a low-pass becomes unfiltered.
        if (!float.IsFinite(value)) value = p.kind == ParameterKind.Volume ? Decibels.Silence : LowpassOff;
        _overrides[parameter] = p.kind == ParameterKind.Volume ? Math.Clamp(value, Decibels.Silence, 20f) : Math.Clamp(value, 10f, LowpassOff);
        return true;
    }

    /// <summary>The parameter's value: the one set, else the snapshot state's.</summary>
    public bool GetFloat(string parameter, out float value)
    {
        EnsureSession();
        if (!_exposed.TryGetValue(parameter, out var p))
        {
            value = 0f;
            return false;
        }
        if (_overrides.TryGetValue(parameter, out value)) return true;
        var levels = _current[p.group];
        value = p.kind == ParameterKind.Volume ? levels.VolumeDb : levels.LowpassHz;
        return true;
    }

    /// <summary>Hands the parameter back to the snapshots.</summary>
    public bool ClearFloat(string parameter)
    {
        EnsureSession();
        if (!_exposed.ContainsKey(parameter)) return false;
        // Takes effect at once, without a fade: the next read gives the snapshot state, which kept
        // moving underneath. The result is true even if no value had been set.
        _overrides.Remove(parameter);
        return true;
    }

    /// <summary>
    /// Levels of one group with its overrides applied. If two parameters expose the same property
    /// of the same group, the one enumerated last wins.
    /// </summary>
    GroupLevels EffectiveLevels(int group)
    {
        var levels = _current[group];
        if (_overrides.Count == 0) return levels;
        foreach (var (param, value) in _overrides)
        {
            var p = _exposed[param];
            if (p.group != group) continue;
            levels = p.kind == ParameterKind.Volume ? levels with { VolumeDb = value } : levels with { LowpassHz = value };
        }
        return levels;
    }
}
