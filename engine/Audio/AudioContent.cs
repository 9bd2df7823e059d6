/*
 * Turns resource paths into clips, mixers and mixer groups for the Resources system. The three
 * loaders are registered from a module initializer, before other code of the assembly runs. A clip
 * or mixer path is tried as several candidate files in order, and the first one that exists
 * decides the result, even if it proves unreadable. WAV clips are decoded at once, while OGG clips
 * only have their header read and decode their samples later. A group is found by loading its
 * mixer through Resources and searching that by name.
 */
using System.Runtime.CompilerServices;
using Engine.Content;

namespace Engine.Audio;

/// <summary>
/// Resource loaders: clips from content/sounds/&lt;path&gt;.wav or .ogg, mixers from content/audio/&lt;path&gt;.json
/// (or content/&lt;path&gt;.json), mixer groups as "&lt;mixer path&gt;/&lt;group name&gt;".
/// </summary>
public static class AudioContent
{
    public const string SoundsFolder = "sounds";
    public const string MixersFolder = "audio";

#pragma warning disable CA2255 // loaders must exist before the first scene file names a clip
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterLoaders()
    {
        Resources.RegisterLoader(LoadClip);
        Resources.RegisterLoader(LoadMixer);
        Resources.RegisterLoader(LoadGroup);
    }

    public static AudioClip? LoadClip(string path)
    {
        foreach (var candidate in ClipCandidates(path))
        {
            var full = ContentPaths.TryResolve(candidate);
            // An unresolved path ends the whole search without a warning, whereas a missing file
            // only moves on to the next candidate.
            if (full is null) return null;
            if (!File.Exists(full)) continue;
            return LoadClipFile(full, path);
        }
        Log.Warning($"Audio clip '{path}' not found under content/{SoundsFolder}");
        return null;
    }

    /// <summary>
    /// With an extension, "ui/click.ogg" gives "sounds/ui/click.ogg", then "ui/click.ogg". Without
    /// one, "ui/click" tries .wav before .ogg in the sounds folder, then both again from the
    /// content root. A name such as "step.01" counts as having no extension, because only .wav and
    /// .ogg are recognised.
    /// </summary>
    static IEnumerable<string> ClipCandidates(string path)
    {
        var ext = Path.GetExtension(path).ToLowerInvariant();
        if (ext is ".wav" or ".ogg")
        {
            yield return SoundsFolder + "/" + path;
            yield return path;
            yield break;
        }
        yield return SoundsFolder + "/" + path + ".wav";
        yield return SoundsFolder + "/" + path + ".ogg";
        yield return path + ".wav";
        yield return path + ".ogg";
    }

    /// <summary>A clip from a WAV or OGG file; null (with an error logged) when it cannot be read.</summary>
    public static AudioClip? LoadClipFile(string fullPath, string resourcePath)
    {
        var name = Path.GetFileNameWithoutExtension(fullPath);
        try
        {
            var bytes = File.ReadAllBytes(fullPath);
            if (Path.GetExtension(fullPath).Equals(".ogg", StringComparison.OrdinalIgnoreCase))
            {
                var (freq, ch, frames) = OggInfo.Read(bytes);
                // The lambda captures the compressed bytes, so they stay in memory for as long as
                // the clip holds its decoder.
                return AudioClip.CreateLazy(name, resourcePath, freq, Math.Min(ch, 2), (int)Math.Min(frames, int.MaxValue),
                    clip => RaylibAudioBackend.DecodeOgg(bytes, clip));
            }
            var samples = WavCodec.Decode(bytes, out var info);
            // Create throws on a non-positive frequency or more than two channels, which the catch
            // below turns into a logged error and null.
            var clipFromWav = AudioClip.Create(name, samples, info.Frequency, info.Channels);
            return clipFromWav;
        }
        catch (Exception e)
        {
            Log.Error($"Audio clip '{resourcePath}' is unreadable: {e.Message}");
            return null;
        }
    }

    public static AudioMixer? LoadMixer(string path)
    {
        foreach (var candidate in new[] { MixersFolder + "/" + path + ".json", path + ".json" })
        {
            var full = ContentPaths.TryResolve(candidate);
            if (full is null) return null;
            if (!File.Exists(full)) continue;
            try { return AudioMixer.FromJson(File.ReadAllText(full), Path.GetFileNameWithoutExtension(full)); }
            catch (Exception e)
            {
                Log.Error($"Audio mixer '{path}' is unreadable: {e.Message}");
                return null;
            }
        }
        return null;
    }

    /// <summary>
    /// The last slash splits the path: "ui/main/Sfx" means group "Sfx" of mixer "ui/main", so a
    /// group whose name contains a slash cannot be reached this way.
    /// </summary>
    static AudioMixerGroup? LoadGroup(string path)
    {
        var slash = path.LastIndexOf('/');
        // Covers both no slash at all (-1) and a leading slash (0), which would leave an empty
        // mixer path.
        if (slash <= 0)
        {
            Log.Error($"Mixer group path '{path}' must be '<mixer>/<group>'");
            return null;
        }
        var mixer = Resources.Load<AudioMixer>(path[..slash]);
        if (mixer == null) return null;
        var group = mixer!.FindGroup(path[(slash + 1)..]);
        if (group == null) Log.Error($"Mixer '{path[..slash]}' has no group '{path[(slash + 1)..]}'");
        return group;
    }
}
