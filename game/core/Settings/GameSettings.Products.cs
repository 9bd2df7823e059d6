using Newtonsoft.Json;

public partial class GameSettings
{
    /// <summary>Base of the records joined by id.</summary>
    public class BaseDescriptor
    {
        public string _id = "";

        [JsonIgnore] public string Id => _id;
    }

    /// <summary>One house product: a variant of a decor set.</summary>
    public class PaidProductDescriptor : BaseDescriptor
    {
        public string _icon = "";
        public string _description = "";
        public int _starsCount = 1;
        public HousePartSetType _setType;

        [JsonIgnore] public string Icon => _icon;
        [JsonIgnore] public string Description => _description;
        [JsonIgnore] public int StarsCount => _starsCount;
        [JsonIgnore] public HousePartSetType SetType => _setType;
        [JsonIgnore] public int Price => GetPaidProductEcomomyDescriptor()?.Price ?? 0;
        [JsonIgnore] public CurrencyType CurrencyType => GetPaidProductEcomomyDescriptor()?.CurrencyType ?? CurrencyType.Bucks;

        /// <summary>The first economy entry with this product's id, or null.</summary>
        public PaidProductEcomomyDescriptor? GetPaidProductEcomomyDescriptor() =>
            Instance._paidProductEcomomySettings.FirstOrDefault(e => e._id == _id);
    }

    /// <summary>Price, currency and advertisement option of a house product.</summary>
    public class PaidProductEcomomyDescriptor : BaseDescriptor
    {
        public int _price;
        public CurrencyType _currencyType;
        public bool _canBeForAds;

        [JsonIgnore] public int Price { get => _price; set => _price = value; }

        [JsonIgnore]
        public CurrencyType CurrencyType =>
            _canBeForAds && TollexGameConfig.Current.IsThirdHomeItemForAds ? CurrencyType.Ads : _currencyType;
    }

    /// <summary>Economy entry of a story bought with game money.</summary>
    public class ConsumableMetaEcomomyDescriptor : PaidProductEcomomyDescriptor
    {
        public MetaStoryType _metaType;

        [JsonIgnore] public MetaStoryType MetaType => _metaType;
    }

    /// <summary>A decor set that needs other sets bought first.</summary>
    public struct PaidProductBlockers
    {
        public HousePartSetType _paidProductType;
        public List<HousePartSetType> _blockerParts;
    }

    /// <summary>A story that needs decor sets bought first.</summary>
    public struct MetaStoryBlockers
    {
        public MetaStoryType _metaStoryType;
        public List<HousePartSetType> _blockerParts;
    }

    /// <summary>Per room, a list of decor set types.</summary>
    public class RoomPartsContainer
    {
        public RoomType _type;
        public List<HousePartSetType> _paidProducts = new();

        [JsonIgnore] public RoomType Type => _type;
        [JsonIgnore] public List<HousePartSetType> PaidProducts => _paidProducts;
    }

    public PaidProductDescriptor? GetPaidProductDescriptor(string id) => _paidProductSettings.FirstOrDefault(p => p._id == id);

    public List<PaidProductDescriptor> GetPaidProductSet(HousePartSetType setType) =>
        _paidProductSettings.Where(p => p._setType == setType).ToList();

    public List<HousePartSetType>? GetPaidProductOrder(RoomType roomType) =>
        _roomPaidProductsOrder.FirstOrDefault(r => r._type == roomType)?._paidProducts;

    public List<HousePartSetType> GetMetaPaidProducts(bool isNonConsumable) =>
        _metaStories.Where(s => s.IsNonConsumable == isNonConsumable)
            .Select(s => MetaStoryTypeConverter.HouseTypeByMetaType(s._storyType)).ToList();
}
