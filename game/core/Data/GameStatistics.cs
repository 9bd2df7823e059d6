/*
 * Holds the player's progress, money, purchases, stories and switches, and makes a loaded record
 * usable. Serialization is opt-in, so a member without JsonProperty, such as the cached default
 * products, is rebuilt at run time. The constructor gives a record its starting state; after a
 * read, OnDeserialized settles the version, replaces nulls and ends with the counter clamp. The
 * shared instance and Save come from GameDataSingleton.
 */
using System.Runtime.Serialization;
using Engine;
using Newtonsoft.Json;

/// <summary>
/// The saved player record, one JSON text under "GameStatistics". Member names are the keys of the text, so they
/// stay as they are; a missing key keeps the value of a new record and an unknown key is ignored.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public partial class GameStatistics : GameDataSingleton<GameStatistics>
{
    public const int CurrentDataVersion = 1;
    public const string NewerVersionWarning = "Version of saved data is more than version of class. It may cause unexpected behaviour.";

#pragma warning disable CS0169 // a key of the saved text that nothing reads
    [JsonProperty] string? _levelName;
#pragma warning restore CS0169
    [JsonProperty] int _levelIndex;
    /// <summary>
    /// The index of the last committed pick. ResolveLevelPick seeds with it to find the level to
    /// take out of the pool, and skips that removal when the same index is asked for again.
    /// </summary>
    [JsonProperty] int _previousLevelIndex;
    /// <summary>
    /// Zero-based level positions still open for repeats. With MinLevelToRepeat at 3 and 5 levels,
    /// a refill holds 2, 3 and 4.
    /// </summary>
    [JsonProperty] List<int> _randomLevelsPool = new();
    [JsonProperty] bool _needIncreaseLevel;
    [JsonProperty] int _chestProgress;
    [JsonProperty] int _currentChestNumber;
    /// <summary>
    /// Null means that no look has been chosen yet. The getters replace it with the default, so
    /// RepairAfterRead leaves these four alone.
    /// </summary>
    [JsonProperty] string? _currentLookHat;
    [JsonProperty] string? _currentLookSuit;
    [JsonProperty] string? _currentLookHatGirl;
    [JsonProperty] string? _currentLookSuitGirl;
    /// <summary>
    /// Reading a save fills these fields without running the Music, Sound and Vibro setters, so
    /// ApplySettings has to be called for the sound manager and haptics to follow them.
    /// </summary>
    [JsonProperty] bool _music = true;
    [JsonProperty] bool _sound = true;
    [JsonProperty] bool _vibro = true;
    [JsonProperty] bool _rateUsWasShown;
    [JsonProperty] bool _homeTutorialWasShown;
    [JsonProperty] bool _homeFirstProductWasBought;
    [JsonProperty] bool _metaBubbleWasIgnored;
    [JsonProperty] MetaStoryType _currentMetaStory = MetaStoryType.None;
    [JsonProperty] HashSet<MetaStoryType> _completedMetaStories = new();
    [JsonProperty] HashSet<MetaStoryType> _startedMetaStories = new();
    [JsonProperty] MetaStoryType _currentMetaStoryExtra = MetaStoryType.None;
    [JsonProperty] List<string> _unlockProducts = new();
    [JsonProperty] List<string> _paidHatProducts = new();
    [JsonProperty] List<string> _paidSuitProducts = new();
    [JsonProperty] List<string> _newUnlockHatProducts = new();
    [JsonProperty] List<string> _newUnlockSuitProducts = new();
    [JsonProperty] HashSet<string> _paidProducts = new();
    [JsonProperty, JsonConverter(typeof(SelectedProductsConverter))] Dictionary<HousePartSetType, string> _selectedPaidProducts = new();
    [JsonProperty] public Dictionary<string, int> TrackItemCounters = new();
    [JsonProperty] string _currentStoryEvent = StoryScreen.Start;
    [JsonProperty] HashSet<string> _shownSpecialStoryEvents = new();
    [JsonProperty] int _roomPoints;
    [JsonProperty] bool _needIncreaseRoomPoints;
    [JsonProperty] bool _sendShowCustomRateAppPopupEvent;

    HashSet<string>? _defaultProducts;

    /// <summary>
    /// True for a record created fresh; a read turns it false whatever the text holds.
    /// </summary>
    [JsonProperty] public bool IsFirstLoad { get; set; } = true;
    /// <summary>
    /// Outside this class the balance changes through SetBucks, IncBucks and DecBucks, which also
    /// report the change to analytics.
    /// </summary>
    [JsonProperty] public int Bucks { get; private set; }
    [JsonProperty] public int StarsCount { get; set; }
    [JsonProperty] public int LastTrackedDay { get; set; }
    [JsonProperty] int DataVersion { get; set; }
    /// <summary>
    /// Null is a valid state for this and the next member, so the repair after a read does not
    /// touch them.
    /// </summary>
    [JsonProperty] public Aqueduct.Data? AqueductLevelData { get; set; }
    [JsonProperty] public Minigames.Ropes.Data? RopesLevelData { get; set; }
    /// <summary>Loot items collected over all levels; it only grows (a negative saved value reads as 0).</summary>
    [JsonProperty] public int LootCounter { get => _lootCounter; private set => _lootCounter = Math.Max(0, value); }

    public GameStatistics()
    {
        // This also runs before a stored text is applied, so a save without the Bucks key keeps
        // the starting money. GameSettings must be available by then.
        Bucks = GameSettings.Instance.EconomySettings.StartMoney;
    }

    internal int StoredDataVersion => DataVersion;

    [OnDeserialized]
    void OnDeserialized(StreamingContext context)
    {
        IsFirstLoad = false;
        // A newer record keeps its own number, so saving it again does not relabel it as older. A
        // text without the key reads as 0 and is raised to 1.
        if (DataVersion > CurrentDataVersion) Log.Warning(NewerVersionWarning);
        else if (DataVersion < CurrentDataVersion) DataVersion = CurrentDataVersion;
        RepairAfterRead();
    }

    /// <summary>Stored nulls and impossible values become those of a new record, with a warning.</summary>
    void RepairAfterRead()
    {
        var repaired = new List<string>();
        // Returns the object it was given, or notes the name and returns an empty collection. The
        // field initializers cover a missing key, but an explicit null in the text can overwrite
        // them.
        T Fix<T>(T? value, string name) where T : class, new()
        {
            if (value is not null) return value;
            repaired.Add(name);
            return new T();
        }
        _randomLevelsPool = Fix(_randomLevelsPool, nameof(_randomLevelsPool));
        _completedMetaStories = Fix(_completedMetaStories, nameof(_completedMetaStories));
        _startedMetaStories = Fix(_startedMetaStories, nameof(_startedMetaStories));
        _unlockProducts = Fix(_unlockProducts, nameof(_unlockProducts));
        _paidHatProducts = Fix(_paidHatProducts, nameof(_paidHatProducts));
        _paidSuitProducts = Fix(_paidSuitProducts, nameof(_paidSuitProducts));
        _newUnlockHatProducts = Fix(_newUnlockHatProducts, nameof(_newUnlockHatProducts));
        _newUnlockSuitProducts = Fix(_newUnlockSuitProducts, nameof(_newUnlockSuitProducts));
        _paidProducts = Fix(_paidProducts, nameof(_paidProducts));
        _selectedPaidProducts = Fix(_selectedPaidProducts, nameof(_selectedPaidProducts));
        TrackItemCounters = Fix(TrackItemCounters, nameof(TrackItemCounters));
        _shownSpecialStoryEvents = Fix(_shownSpecialStoryEvents, nameof(_shownSpecialStoryEvents));
        if (_currentStoryEvent is null)
        {
            _currentStoryEvent = "";
            repaired.Add(nameof(_currentStoryEvent));
        }
        // Done before the clamp, so an index of -3 becomes 0 and is named in the reset warning
        // only. An index that is too large passes this check and is lowered by the clamp.
        if (_levelIndex < 0)
        {
            _levelIndex = 0;
            repaired.Add(nameof(_levelIndex));
        }
        if (repaired.Count > 0) Log.Warning($"Saved record: {string.Join(", ", repaired)} had unusable values and were reset");
        ClampCountersAfterRead();
    }
}
