/*
 * Isolates a test that touches saved data or the static kits, from construction until disposal.
 * The constructor remembers the current data path and switches to a new folder, and Dispose undoes
 * both.
 */
using Engine;
using Engine.Platform;

namespace Tests.Engine.Platform;

/// <summary>Points the data folder at a fresh temporary directory and resets the platform kits for one test.</summary>
public sealed class TempDataDir : IDisposable
{
    readonly string _previous;

    public TempDataDir()
    {
        _previous = Application.persistentDataPath;
        Dir = Path.Combine(Path.GetTempPath(), "data-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Dir);
        Application.persistentDataPath = Dir;
        // Must follow the path change, so that preferences are read from the new, empty folder.
        Preferences.Reload();
        PublisherKit.Reset();
        AdsKit.Reset();
        NativeBridge.Reset();
        // Done last, so that lines logged during the resets cannot satisfy a test's assertions.
        Log.ClearRecent();
    }

    public string Dir { get; }

    public string PathOf(string file) => System.IO.Path.Combine(Dir, file);

    public void Dispose()
    {
        // The path goes back before the reload, so that preferences no longer refer to the folder
        // deleted below.
        Application.persistentDataPath = _previous;
        Preferences.Reload();
        PublisherKit.Reset();
        AdsKit.Reset();
        NativeBridge.Reset();
        // A file still held open must not fail a test that has otherwise passed.
        try { Directory.Delete(Dir, true); } catch (IOException) { }
    }
}
