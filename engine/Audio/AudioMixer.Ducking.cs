/*
 * Lowers target groups while a ducking group has sound in it. BuildDucking resolves target names
 * to group indices and relies on the parents being set already, since it walks up them.
 * StepDucking then turns each ducking group's level into decibels, which GetGroupGain adds to the
 * volumes.
 */
namespace Engine.Audio;

public sealed partial class AudioMixer
{
    /// <summary>
    /// Indexed by ducked group and rebuilt from zero on each step.
    /// </summary>
    float[] _duckDb = Array.Empty<float>();
    /// <summary>
    /// Indexed by ducking group, 0 to 1, and carried over between steps.
    /// </summary>
    float[] _duckLevel = Array.Empty<float>();

    void BuildDucking(Dictionary<string, AudioMixerGroup> byName)
    {
        _duckDb = new float[_groups.Count];
        _duckLevel = new float[_groups.Count];
        foreach (var g in _groups)
        {
            if (g.Duck is null) continue;
            var targets = new List<int>();
            foreach (var t in g.Duck.Targets)
            {
                if (!byName.TryGetValue(t, out var target))
                    Log.Warning($"Audio mixer '{name}': group '{g.name}' ducks unknown group '{t}'");
                else if (g.IsSelfOrDescendantOf(target))
                    Log.Warning($"Audio mixer '{name}': group '{g.name}' cannot duck '{t}', which carries its own sound");
                else targets.Add(target.Index);
            }
            g.DuckTargets = targets.ToArray();
        }
    }

    /// <summary>Current ducking of a group in decibels (0 or below).</summary>
    public float GetDuckingDb(AudioMixerGroup group)
    {
        EnsureSession();
        return _duckDb[group.Index];
    }

    void StepDucking(float dt, Func<AudioMixerGroup, bool> sounding)
    {
        Array.Clear(_duckDb);
        foreach (var g in _groups)
        {
            var duck = g.Duck;
            if (duck is null || g.DuckTargets.Length == 0) continue;
            var on = sounding(g);
            var time = on ? duck.Attack : duck.Release;
            // With an attack of 0.05 s and dt of 0.01 s the level rises by 0.2 a step; at -10 dB
            // that is first -2 dB, then full depth after five steps.
            var rate = time > 0 ? dt / time : 1f;
            _duckLevel[g.Index] = on ? MathF.Min(1f, _duckLevel[g.Index] + rate) : MathF.Max(0f, _duckLevel[g.Index] - rate);
            var db = MathF.Min(0f, duck.AmountDb) * _duckLevel[g.Index];
            // The deepest duck wins instead of adding up: -10 and -6 on one target give -10.
            foreach (var t in g.DuckTargets) _duckDb[t] = MathF.Min(_duckDb[t], db);
        }
    }
}
