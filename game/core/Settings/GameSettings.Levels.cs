using Newtonsoft.Json;

public partial class GameSettings
{
    /// <summary>One entry of the level list.</summary>
    public class LevelDescriptor
    {
        public string _scene = "";

        [JsonIgnore] public string Scene => _scene;

        /// <summary>1-based position of the first entry with this scene name in the current list; 0 when absent.</summary>
        [JsonIgnore] public int Level => Instance.LevelIndex(_scene) + 1;
    }

    /// <summary>The salary paid from a given level on.</summary>
    public struct LevelReward
    {
        public int _fromLevel;
        public int _moneyReward;

        [JsonIgnore] public int FromLevel { readonly get => _fromLevel; set => _fromLevel = value; }
        [JsonIgnore] public int MoneyReward { readonly get => _moneyReward; set => _moneyReward = value; }
    }

    /// <summary>The salary rule: a start reward raised every interval of levels, up to a maximum.</summary>
    public class LevelRewardSettings
    {
        public LevelReward _startReward;
        public int _increaseRewardInterval = 5;
        public int _increaseMoneyRewardValue = 25;

        /// <summary>The salary step of a level: (level − start level) / interval, truncated toward zero.</summary>
        public int GetRewardLevel(int ingameLevel)
        {
            var interval = _increaseRewardInterval > 0 ? _increaseRewardInterval : 1;
            return (int)(((long)ingameLevel - _startReward._fromLevel) / interval);
        }

        /// <summary>The reward of a salary step, capped by the maximum and never below 0.</summary>
        public LevelReward GetRewardForLevel(int rewardLevel, int maxMoneyReward)
        {
            // In long arithmetic: far days and large steps cap instead of wrapping.
            var money = Math.Min(_startReward._moneyReward + (long)rewardLevel * _increaseMoneyRewardValue, maxMoneyReward);
            return new LevelReward
            {
                _fromLevel = (int)Math.Clamp(_startReward._fromLevel + (long)rewardLevel * _increaseRewardInterval, int.MinValue, int.MaxValue),
                _moneyReward = (int)Math.Max(money, 0),
            };
        }

        public LevelReward GetRewardForIngameLevel(int ingameLevel, int maxMoneyReward) =>
            GetRewardForLevel(GetRewardLevel(ingameLevel), maxMoneyReward);
    }

    public int MinLevelToRepeat => Math.Max(_minLevelToRepeat, 1);

    public LevelDescriptor GetLevel(int index) => _levels[index];
    public int GetLevelCount() => _levels.Count;
    public bool ContainsLevel(string name) => _levels.Any(l => l._scene == name);

    public int LevelIndex(string name)
    {
        for (var i = 0; i < _levels.Count; i++)
            if (_levels[i]._scene == name) return i;
        return -1;
    }

    public List<string> GetLevelList() => _levels.Select(l => l._scene).ToList();

    public bool ValidateLevelList() => _levels.Select(l => l._scene).Distinct(StringComparer.Ordinal).Count() == _levels.Count;

    public int GetRewardLevel(int ingameLevel) => _levelRewartSettings.GetRewardLevel(ingameLevel);
    public LevelReward GetRewardForLevel(int rewardLevel) => _levelRewartSettings.GetRewardForLevel(rewardLevel, _maxMoneyRewardForLevel);
    public LevelReward GetRewardForIngameLevel(int ingameLevel) => GetRewardForLevel(GetRewardLevel(ingameLevel));
}
