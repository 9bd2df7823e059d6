/*
 * Supplies the watched set for the shared hint rule from one configured object type. Awake runs
 * the finder for that type once and stores what it finds, and IsWatched checks the held object
 * against that set.
 */
using Engine;

/// <summary>Hints until the hero holds an object of the configured kind (extinguisher, chair or trolley).</summary>
public class UseObjectQuestHelper : WatchedObjectsQuestHelper
{
    public enum ObjectType
    {
        None = 0,
        Extinguisher = 1,
        Chair = 2,
        Trolley = 3,
    }

    /// <summary>
    /// Functions rather than results, so the scene is searched when Awake calls one.
    /// </summary>
    static readonly Dictionary<ObjectType, Func<IEnumerable<PortableObject>>> s_finders = new()
    {
        [ObjectType.Extinguisher] = () => EngineObject.FindObjectsOfType<FireExtinguisher>(),
        [ObjectType.Chair] = () => Interior(InteriorPortableObjectType.Chair),
        [ObjectType.Trolley] = () => Interior(InteriorPortableObjectType.Trolley),
    };

    static IEnumerable<PortableObject> Interior(InteriorPortableObjectType type) =>
        EngineObject.FindObjectsOfType<InteriorPortableObject>().Where(o => o.ObjectType == type);

    public ObjectType _objectType;
    public readonly HashSet<PortableObject> objects = new();

    protected override void Awake()
    {
        base.Awake();
        // None has no finder, so the set stays empty and taking an object doesn't hide the hint.
        if (s_finders.TryGetValue(_objectType, out var find))
            foreach (var o in find()) objects.Add(o);
    }

    protected override bool IsWatched(PortableObject portableObject) => objects.Contains(portableObject);
}
