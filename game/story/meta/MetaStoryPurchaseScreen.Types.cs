public sealed partial class MetaStoryPurchaseScreen
{
    /// <summary>What the popup sells.</summary>
    public sealed class Parameters
    {
        public string? sprite;
        public string? description;
        public string? id;
        public int price;
        public CurrencyType currencyType;
        public string? placement;
        public bool isTutorial;
    }

    public sealed class Result
    {
        /// <summary>
        /// Stays false unless the paid path sets it, so a default Result means the popup closed
        /// without a purchase.
        /// </summary>
        public bool ProductWasPurchased;
    }
}
