using Newtonsoft.Json;

public partial class GameSettings
{
    /// <summary>A bonus-money factor available from a given day on.</summary>
    public class MetaBonusMoneyContainer
    {
        public int _availableFromLevel;
        public float _salaryFactor = 1f;

        [JsonIgnore] public int AvailableFromLevel => _availableFromLevel;
        [JsonIgnore] public float SalaryFactor => _salaryFactor;
    }

    /// <summary>Start money, the story bonus-money rules and the chest steps.</summary>
    public class GameEconomySettings
    {
        public int _startMoney = 200;
        public List<MetaBonusMoneyContainer> _metaBonusMoney = new();
        public List<int> _chestSteps = new() { 5 };

        [JsonIgnore] public int StartMoney { get => _startMoney; set => _startMoney = value; }

        /// <summary>The bonus money of the current day: the day's salary times the latest factor, down to a multiple of 10.</summary>
        public int MetaBonusMoney()
        {
            var day = GameDataSingleton<GameStatistics>.Instance.LevelIndex + 1;
            return MetaBonusMoney(day);
        }

        internal int MetaBonusMoney(int day)
        {
            var money = Instance.GetRewardForIngameLevel(day).MoneyReward;
            var factor = 1f;
            foreach (var c in _metaBonusMoney)
                if (c is not null && c._availableFromLevel <= day) factor = c._salaryFactor;
            return (int)Math.Clamp(factor * money / 10f, int.MinValue / 10, int.MaxValue / 10) * 10;
        }

        /// <summary>Steps needed for chest i; the last entry serves every later chest.</summary>
        public int ChestStepFor(int i) => _chestSteps.Count == 0 ? 0 : _chestSteps[Math.Clamp(i, 0, _chestSteps.Count - 1)];
    }

    /// <summary>Price and currency of a look item, joined by its id.</summary>
    public class EconomyItemSettings
    {
        public string _reskinId = "";
        public int _price = 100;
        public CurrencyType _currency = CurrencyType.Bucks;

        [JsonIgnore] public string ReskinId { get => _reskinId; set => _reskinId = value; }
        [JsonIgnore] public int Price { get => _price; set => _price = value; }
        [JsonIgnore] public CurrencyType Currency { get => _currency; set => _currency = value; }
    }

    public GameEconomySettings EconomySettings => _economySettings;
}
