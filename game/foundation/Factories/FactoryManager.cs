/*
 * Collects the IBaseFactory components of its own object once in Awake and passes each bulk call
 * on to them in turn. A factory component added after Awake is not reached, because the array is
 * not refreshed.
 */
using Engine;

/// <summary>Calls the factory operations on every factory on its object.</summary>
public sealed class FactoryManager : Behaviour
{
    IBaseFactory[] _factories = Array.Empty<IBaseFactory>();
    static FactoryManager? _instance;

    public static FactoryManager? Instance
    {
        get
        {
            if (_instance == null) _instance = FindObjectOfType<FactoryManager>();
            return _instance;
        }
    }

    protected override void Awake() => _factories = GetComponents<IBaseFactory>();

    public void ReturnAllProducts()
    {
        foreach (var f in _factories) f.ReturnAllProducts();
    }

    public void UnloadInactiveProducts()
    {
        foreach (var f in _factories) f.UnloadInactiveProducts();
    }
}
