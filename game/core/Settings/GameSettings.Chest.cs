using Newtonsoft.Json;

public partial class GameSettings
{
    /// <summary>One reward slot of a chest preset.</summary>
    public struct ChestRewardSlot
    {
        public RewardType RewardType;
        public string Id;
        public int Amount;
    }

    /// <summary>The reward slots of one chest.</summary>
    public class ChestRewardPreset
    {
        public List<ChestRewardSlot> _slots = new();

        [JsonIgnore] public List<ChestRewardSlot> Slots => _slots;
    }

    /// <summary>The reward chest's presets and its default money amount.</summary>
    public class ChestRewardScreenSettings
    {
        public int _defaultMoneyAmount = 500;
        public ChestRewardPreset _defaultPreset = new() { _slots = { new ChestRewardSlot { RewardType = RewardType.Clothes, Id = "", Amount = 0 } } };
        public List<ChestRewardPreset> _presets = new();

        [JsonIgnore] public int DefaultMoneyAmount { get => _defaultMoneyAmount; set => _defaultMoneyAmount = value; }
        [JsonIgnore] public ChestRewardPreset DefaultPreset => _defaultPreset;
        [JsonIgnore] public List<ChestRewardPreset> Presets => _presets;

        /// <summary>Preset index, or the default preset when the index is outside the list.</summary>
        public ChestRewardPreset GetPreset(int index)
        {
            if (index < 0 || _presets is null || index >= _presets.Count || _presets[index] is null) return _defaultPreset;
            return _presets[index];
        }
    }

    public ChestRewardScreenSettings GetChestRewardScreenSettings() => _chestRewarsScreenSettings;
}
