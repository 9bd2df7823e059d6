/*
 * Holds the visual part of the configuration: icons, story pictures and background colours, with
 * the read access to many of the settings. The properties hand out the lists held in the fields,
 * not copies, so a caller that edits one edits the shared configuration. Background colours are
 * chosen by week: GetBackgroundColor passes the level index to GetColor, which turns it into a
 * week and cycles through the colours.
 */
using Engine;
using Newtonsoft.Json;

public partial class GameSettings
{
    /// <summary>The icon shown for an object colour.</summary>
    public class ProgressItemDescriptor
    {
        public ObjectColor _color;
        public string _icon = "";

        [JsonIgnore] public ObjectColor Color => _color;
        [JsonIgnore] public string Icon => _icon;
    }

    /// <summary>The picture of a story.</summary>
    public class MetaSettings
    {
        public MetaStoryType _metaStoryType;
        public string _metaStoryImage = "";

        [JsonIgnore] public MetaStoryType MetaStoryType => _metaStoryType;
        [JsonIgnore] public string MetaStoryImage => _metaStoryImage;
    }

    /// <summary>An album picture with its text key.</summary>
    public class AlbumSettings : MetaSettings
    {
        public string _text = "";

        [JsonIgnore] public string Text => _text;
    }

    /// <summary>One background colour per week of days.</summary>
    public class BackgroundColorSettings
    {
        public List<Color> _colors = new();

        public Color GetColor(int levelIndex)
        {
            // White stands in when there are no colours; without this exit the remainder below
            // would divide by zero.
            if (_colors is null || _colors.Count == 0) return Color.white;
            // The week length comes from the cached Instance, not from the settings object that
            // holds these colours, so this read can trigger the first load. The lower bound of 1
            // protects the division when that instance came through Use, which does not validate.
            var days = Math.Max(Instance._daysPerWeek, 1);
            // Integer division groups the levels: with 5 days, indexes 0 to 4 are week 0 and 5 to
            // 9 are week 1. Negative indexes count as 0.
            var week = Math.Max(levelIndex, 0) / days;
            // The colours repeat after the last one: with 5 days and 3 colours, index 17 is week 3
            // and gets colour 0 again.
            return _colors[week % _colors.Count];
        }
    }

    public int DaysPerWeek => _daysPerWeek;
    public string DefaultHat => _defaultHat;
    public string DefaultSuit => _defaultSuit;
    public string DefaultHatGirl => _defaultHatGirl;
    public string DefaultSuitGirl => _defaultSuitGirl;
    public bool EnableCheatBuild { get => _enableCheatBuild; set => _enableCheatBuild = value; }
    public RemoteConfigOverride RemoteConfigMode => _remoteConfigOverride;
    public List<LevelDescriptor> Levels => _levels;
    public List<PaidProductDescriptor> PaidProductSettings => _paidProductSettings;
    public List<AlbumSettings> MetaAlbumSettings => _metaAlbumSettings;
    public List<MetaSettings> MetaVisualSettings => _metaVisualSettings;
    public List<PaidProductEcomomyDescriptor> PaidProductEcomomySettings => _paidProductEcomomySettings;
    public List<RoomPartsContainer> RoomPaidProductsOrder => _roomPaidProductsOrder;
    public List<RoomPartsContainer> RoomMetaProducts => _roomMetaProducts;
    public bool IsZonesEnabled => _isZonesEnabled;
    public List<HouseRoomSettings> HouseRoomSettings => _houseRoomSettings;
    public List<HouseRoomVisualSettings> HouseRoomVisualSettings => _houseRoomVisualSettings;
    public List<HouseProductPurchasePointReward.Data> ProductPurchasePointRewards => _productPurchasePointRewards;
    public List<MetaStoryPointReward.Data> MetaStoryPointRewards => _metaStoryPointRewards;

    public ProgressItemDescriptor? GetProgressItemDescriptor(ObjectColor color) => _progressItemsSettings.FirstOrDefault(p => p._color == color);

    /// <summary>
    /// Searches the visual list only, not the album list; null means that no entry has this type.
    /// </summary>
    public string? GetMetaStoryImage(MetaStoryType type) => _metaVisualSettings.FirstOrDefault(m => m._metaStoryType == type)?._metaStoryImage;

    public Color GetBackgroundColor(int levelIndex) => _backgroundColorSettings.GetColor(levelIndex);
}
