using Engine;

/// <summary>Leads from a collider to the object that owns it.</summary>
public abstract class ColliderBridge<T> : Behaviour where T : class
{
    public T? _connectedObject;

    public T? ConnectedObject => _connectedObject;
}
