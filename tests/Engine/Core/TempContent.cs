/*
 * Writes the given files to a new directory and makes it the content root until Dispose puts the
 * previous root back. The root and the caches are shared by the process, so both steps also clear
 * the caches; otherwise templates or resources from the other root could be served.
 */
using Engine;
using Engine.Content;

namespace Tests.Engine.Core;

/// <summary>Points the content folder at a temporary directory with the given files for one test.</summary>
public sealed class TempContent : IDisposable
{
    readonly string _previous;

    public TempContent(params (string path, string text)[] files)
    {
        _previous = ContentPaths.Root;
        Dir = Path.Combine(Path.GetTempPath(), "content-" + Guid.NewGuid().ToString("N"));
        foreach (var (path, text) in files)
        {
            var full = Path.Combine(Dir, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }
        // Needed when no files are given, as the loop then creates nothing.
        Directory.CreateDirectory(Dir);
        ContentPaths.Root = Dir;
        TemplateLibrary.ClearCache();
        Resources.ClearCache();
    }

    public string Dir { get; }

    public void Dispose()
    {
        ContentPaths.Root = _previous;
        TemplateLibrary.ClearCache();
        Resources.ClearCache();
        // A file still in use must not fail the test, so an IOException leaves the directory
        // behind.
        try { Directory.Delete(Dir, true); } catch (IOException) { }
    }
}
