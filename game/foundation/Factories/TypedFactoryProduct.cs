/// <summary>Product of a <see cref="TypedFactory{TFactory, TProduct}"/>, told apart by its type index.</summary>
public abstract class TypedFactoryProduct : BaseFactoryProduct<TypedFactoryProduct>
{
    public int _typeIndex;

    public int TypeIndex => _typeIndex;
}
