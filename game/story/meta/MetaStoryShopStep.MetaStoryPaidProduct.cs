public sealed partial class MetaStoryShopStep
{
    /// <summary>The decor set a story sells, as the hub's shop takes it.</summary>
    public sealed class MetaStoryPaidProduct : IPaidProduct
    {
        public MetaStoryPaidProduct(MetaStoryType story) => HouseType = MetaStoryTypeConverter.HouseTypeByMetaType(story);

        public HousePartSetType HouseType { get; }
        public bool IsAnyNewProductOfSetWasPurchase { get; set; }
        public bool IsFullSet => GameSettings.Instance.GetPaidProductSet(HouseType).Count == 3;
    }
}
