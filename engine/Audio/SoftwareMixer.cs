/*
 * Turns the playing voices into blocks of interleaved stereo samples. For each block, Render has
 * PrepareBuses zero a bus per group and set their order, MixVoice adds each voice to a bus or
 * straight to the output, and the buses are then folded into their parents from the deepest up.
 * Buses and filter states are kept per group between calls, so the low-pass runs on smoothly from
 * block to block. As rendering also advances the voices, call it once for each block that will be
 * heard.
 */
namespace Engine.Audio;

/// <summary>
/// Renders every sounding voice to interleaved stereo: voices into their group's bus, each bus through its low-pass
/// and volume (with ducking) into its parent, the masters into the output, scaled by the listener volume and clipped.
/// Rendering moves the voices' play heads.
/// </summary>
internal sealed class SoftwareMixer
{
    readonly int _rate;
    readonly Dictionary<AudioMixerGroup, float[]> _buses = new();
    readonly Dictionary<AudioMixerGroup, OnePoleLowPass> _filters = new();
    readonly List<AudioMixerGroup> _order = new();

    public SoftwareMixer(int rate) => _rate = rate;

    public int Rate => _rate;

    public void Render(AudioSystem system, float[] output, int frames)
    {
        Array.Clear(output, 0, frames * 2);
        PrepareBuses(system, frames);
        var chunkSeconds = (double)frames / _rate;
        foreach (var v in system.Voices())
        {
            if (v.Paused || v.Ended) continue;
            int start = 0;
            if (v.Delay > 0)
            {
                v.Delay -= chunkSeconds;
                if (v.Delay > 0) continue;
                // A delay that runs out inside the block starts the voice partway in: with 1024
                // frames at 44100 Hz and 0.01 s left, start is about 441. A delay ending exactly
                // with the block would give start = frames, so the clamp pulls it back to the last
                // frame.
                start = Math.Clamp((int)((chunkSeconds + v.Delay) * _rate), 0, frames - 1);
                v.Delay = 0;
            }
            var group = v.Source.outputAudioMixerGroup;
            // Without a group bus the voice goes straight to the output, past all group filters
            // and volumes.
            var target = group != null && _buses.TryGetValue(group!, out var bus) ? bus : output;
            MixVoice(v, v.Source.GainOf(v), target, start, frames);
        }
        // Children before parents, so each bus is complete when it is passed on.
        for (int i = _order.Count - 1; i >= 0; i--)
        {
            var g = _order[i];
            var bus = _buses[g];
            var levels = g.audioMixer.GetGroupLevels(g);
            var filter = _filters[g];
            filter.Process(bus.AsSpan(0, frames * 2), 2, OnePoleLowPass.Coefficient(levels.LowpassHz, _rate));
            // The filter is a struct, so Process changed a copy; without storing it back, the next
            // block would begin from stale filter memory and click.
            _filters[g] = filter;
            // Decibels add where amplitudes multiply: -6 dB with -6 dB of ducking is -12 dB, about
            // a quarter of the amplitude.
            var gain = Decibels.ToLinear(levels.VolumeDb + g.audioMixer.GetDuckingDb(g));
            var dest = g.parent is not null && _buses.TryGetValue(g.parent, out var parentBus) ? parentBus : output;
            for (int s = 0; s < frames * 2; s++) dest[s] += bus[s] * gain;
        }
        var master = AudioListener.volume;
        for (int s = 0; s < frames * 2; s++) output[s] = Math.Clamp(output[s] * master, -1f, 1f);
    }

    /// <summary>Buses for every group of the mixers in use, ordered parents before children.</summary>
    void PrepareBuses(AudioSystem system, int frames)
    {
        _order.Clear();
        foreach (var m in system.Mixers())
        {
            var groups = m.groups;
            int start = _order.Count;
            for (int i = 0; i < groups.Count; i++) _order.Add(groups[i]);
            // Stable insertion sort by depth (the groups' own order within a depth).
            for (int i = start + 1; i < _order.Count; i++)
            {
                var x = _order[i];
                int d = Depth(x), j = i - 1;
                // Stopping at start keeps the sort within this mixer's groups, leaving those of
                // earlier mixers in place.
                while (j >= start && Depth(_order[j]) > d) { _order[j + 1] = _order[j]; j--; }
                _order[j + 1] = x;
            }
        }
        foreach (var g in _order)
        {
            // A reused bus still holds the previous block, which would sound again if it were not
            // cleared.
            if (!_buses.TryGetValue(g, out var bus) || bus.Length < frames * 2) _buses[g] = new float[frames * 2];
            else Array.Clear(bus);
            if (!_filters.ContainsKey(g)) _filters[g] = default;
        }
    }

    static int Depth(AudioMixerGroup g)
    {
        int d = 0;
        for (var p = g.parent; p is not null; p = p.parent) d++;
        return d;
    }

    void MixVoice(AudioVoice v, float gain, float[] target, int start, int count)
    {
        var clip = v.Clip;
        var data = clip.Samples;
        // Clip frames per output frame: a 22050 Hz clip at pitch 1 on a 44100 Hz output steps by
        // 0.5.
        var step = (double)clip.frequency / _rate * v.Pitch;
        // With nothing to read, or at pitch 0, only the play head moves, by the clip seconds this
        // block covers after any delay.
        if (data is null || clip.samples == 0 || step <= 0)
        {
            v.MoveBy((count - start) * (double)v.Pitch / _rate);
            return;
        }
        var frames = clip.samples;
        var ch = clip.channels;
        var pos = v.Position * clip.frequency;
        for (int i = start; i < count; i++)
        {
            if (pos >= frames)
            {
                if (v.Loop) pos %= frames;
                else { v.Position = clip.length; v.Ended = true; return; }
            }
            var idx = (int)pos;
            // The neighbour to interpolate towards: past the last frame a loop blends into frame
            // 0, while other voices hold the last frame.
            var next = idx + 1 < frames ? idx + 1 : v.Loop ? 0 : idx;
            var frac = (float)(pos - idx);
            float l = data[idx * ch] + (data[next * ch] - data[idx * ch]) * frac;
            float r = ch > 1 ? data[idx * ch + 1] + (data[next * ch + 1] - data[idx * ch + 1]) * frac : l;
            target[i * 2] += l * gain;
            target[i * 2 + 1] += r * gain;
            pos += step;
        }
        // The last step may cross the end after the loop's own check; handling it here ends the
        // voice in this block, or stores a wrapped position.
        if (pos >= frames)
        {
            if (v.Loop) pos %= frames;
            else { v.Position = clip.length; v.Ended = true; return; }
        }
        v.Position = pos / clip.frequency;
    }
}
