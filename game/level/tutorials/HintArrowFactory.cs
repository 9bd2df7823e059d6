/// <summary>The pool of hint arrows; its own HUD object is the arrows' parent.</summary>
public sealed class HintArrowFactory : Factory<HintArrowFactory, HintArrow>
{
    /// <summary>Every handed-out arrow back to the pool (each level load and each return to the hub).</summary>
    public static void ReturnAll()
    {
        var factory = Instance;
        if (factory != null) factory.ReturnAllProducts();
    }
}
