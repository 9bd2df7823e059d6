/// <summary>Product of a <see cref="MultyFactory{TFactory, TProduct}"/>; knows which template it was copied from.</summary>
public abstract class MultyFactoryProduct : BaseFactoryProduct<MultyFactoryProduct>
{
    public int Index { get; internal set; }
}
