/*
 * Keeps a scene's root objects in order, plus the flags that mark its life. SceneManagerCore sets
 * isLoaded just before the objects wake, sets Unloading when an unload is requested, and clears
 * isLoaded once the roots are destroyed.
 */
using Newtonsoft.Json.Linq;

namespace Engine;

/// <summary>A loaded (or loading) scene: its name and its ordered root objects.</summary>
public sealed class GameScene
{
    static int s_nextHandle;
    readonly OrderedRegistry<GameObject> _roots = new();

    internal GameScene(string name, bool persistent = false)
    {
        this.name = name;
        handle = Interlocked.Increment(ref s_nextHandle);
        IsPersistent = persistent;
    }

    public string name { get; }
    public int handle { get; }
    public bool isLoaded { get; internal set; }
    internal bool IsPersistent { get; }
    internal bool Unloading { get; set; }

    /// <summary>Scene-wide settings read from the scene file (lighting, background and the like).</summary>
    public JObject? Settings { get; internal set; }

    /// <summary>
    /// Turns false as soon as an unload is requested, while isLoaded stays true until the roots are
    /// gone.
    /// </summary>
    public bool IsValid() => isLoaded && !Unloading;

    public int rootCount => _roots.Count;
    public IReadOnlyList<GameObject> GetRootGameObjects() => _roots.Items.ToArray();

    internal ListView<GameObject> RootsLive => new(_roots.Items);
    internal void AddRoot(GameObject go) => _roots.Add(go);
    internal void RemoveRoot(GameObject go) => _roots.Remove(go);
    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);
    /// <summary>
    /// The registry removes the object before inserting, so the index counts the other roots:
    /// moving A to 1 in A, B, C gives B, A, C. Out-of-range indices are clamped.
    /// </summary>
    internal void SetRootIndex(GameObject go, int index) => _roots.Insert(index, go);

    public override string ToString() => name;
}
