/// <summary>Hints until the hero holds one of the level's plugs.</summary>
public class ConnectionQuestHelper : WatchedObjectsQuestHelper
{
    [NonSerialized] readonly HashSet<PortableObject> _plugs = new();

    protected override void Awake()
    {
        base.Awake();
        foreach (var o in FindObjectsOfType<Plug>()) _plugs.Add(o);
    }

    protected override bool IsWatched(PortableObject portableObject) => _plugs.Contains(portableObject);
}
