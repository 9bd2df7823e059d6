/// <summary>Product of a one-template <see cref="Factory{TFactory, TProduct}"/>.</summary>
public abstract class FactoryProduct : BaseFactoryProduct<FactoryProduct>
{
}
