/*
 * Non-generic view of a product, giving its game object and the calls that destroy or unload it.
 */
using Engine;

public interface IBaseFactoryProduct
{
    void Destroy();
    void Unload();
    GameObject gameObject { get; }
}
