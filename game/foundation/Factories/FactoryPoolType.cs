/// <summary>How a factory treats returned products.</summary>
public enum FactoryPoolType
{
    /// <summary>Deactivated and pooled until the factory goes.</summary>
    Default = 0,
    /// <summary>Pooled, and destroyed by <see cref="IBaseFactory.UnloadInactiveProducts"/>.</summary>
    Unloadable = 1,
    /// <summary>Destroyed at once; every create makes a new copy.</summary>
    Disabled = 2,
}
