/// <summary>The pool of decor-set buttons.</summary>
public sealed class ProductSetSelectButtonFactory : Factory<ProductSetSelectButtonFactory, ProductSetSelectButton>
{
}
