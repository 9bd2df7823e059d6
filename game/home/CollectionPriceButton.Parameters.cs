public sealed partial class CollectionPriceButton
{
    /// <summary>What the button sells.</summary>
    public sealed class CollectionPriceButtonParameters
    {
        public CurrencyType Currency;
        /// <summary>
        /// Used for Bucks: shown as the label, compared with the balance, and refused when it is
        /// negative.
        /// </summary>
        public int Price;
        public string Id = "";
        public string TollexItemCategory = "";
        public string Placement = "";
    }
}
