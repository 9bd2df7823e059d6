/*
 * Defines the configuration's fields with their defaults, and loads, checks and caches it.
 * Instance calls Load on first use in an engine runtime; Load reads the resource text and hands it
 * to FromJson, which parses it, runs Validate and then logs the lesser data gaps. When the
 * resource is missing or FromJson returns null, Load takes CreateFallback instead, so its callers
 * get a usable object either way. Use puts a ready-made object into the same cache.
 */
using Engine;
using Engine.Content;
using Newtonsoft.Json;

/// <summary>
/// The configuration asset: levels, salary, economy, chest, catalogues, house products, stories, rooms, zones,
/// minigames, loot, level-start dialogs and background colours. Loaded once from the resource "GameSettings".
/// </summary>
public partial class GameSettings
{
    public const string ResourcePath = "GameSettings";

    /// <summary>
    /// The values are bits, so InBuildAndEditor is 1 | 2 = 3. Test for a single bit rather than for
    /// equality, or the combined value will not match InBuild or InEditor.
    /// </summary>
    [Flags]
    public enum RemoteConfigOverride
    {
        Disabled = 0,
        InBuild = 1,
        InEditor = 2,
        InBuildAndEditor = 3,
    }

    public bool _enableCheatBuild;
    public MetaStoryType _debugMetaStoryExtra = MetaStoryType.None;
    public RemoteConfigOverride _remoteConfigOverride = RemoteConfigOverride.InBuild;
    public int _daysPerWeek = 5;
    public string _defaultHat = "hat_default";
    public string _defaultSuit = "suit_default";
    public string _defaultHatGirl = "hat_default";
    public string _defaultSuitGirl = "suit_default";
    public List<PaidProductDescriptor> _paidProductSettings = new();
    public List<PaidProductBlockers> _paidProductBlockers = new();
    public List<MetaStoryBlockers> _metaStoryBlockers = new();
    public List<ProgressItemDescriptor> _progressItemsSettings = new();
    public Story _story = new();
    public List<MetaSettings> _metaVisualSettings = new();
    public List<AlbumSettings> _metaAlbumSettings = new();
    public BackgroundColorSettings _backgroundColorSettings = new();
    public CharacterClothesSettings _characterClothesSettings = new();
    public CharacterClothesSettings _girlClothesSettings = new();
    public List<HouseRoomVisualSettings> _houseRoomVisualSettings = new();
    /// <summary>
    /// The fields from here to _lootSettings carry RemoteSetting, which marks them as open to the
    /// remote settings text; the fields above do not. An initialiser's value stays when the JSON
    /// leaves the field out, but an explicit null in the JSON can replace a list or object, which
    /// is why Validate tests for null.
    /// </summary>
    [RemoteSetting] public List<LevelDescriptor> _levels = new();
    [RemoteSetting] public List<MetaStory.Data> _metaStories = new();
    [RemoteSetting] public List<MetaStory.Data> _metaStoriesUnlock = new();
    [RemoteSetting] public List<MetaStory.Data> _metaStoriesExtra = new();
    [RemoteSetting] public List<PaidProductEcomomyDescriptor> _paidProductEcomomySettings = new();
    [RemoteSetting] public List<RoomPartsContainer> _roomPaidProductsOrder = new();
    [RemoteSetting] public List<RoomPartsContainer> _roomMetaProducts = new();
    [RemoteSetting] public List<MetaPurchaseDescription> _metaPurchaseDescriptions = new();
    [RemoteSetting] public LevelRewardSettings _levelRewartSettings = new();
    /// <summary>
    /// Validate refuses a MinLevelToRepeat above the number of levels, so keep this in step with
    /// the length of _levels.
    /// </summary>
    [RemoteSetting] public int _minLevelToRepeat = 10;
    [RemoteSetting] public GameEconomySettings _economySettings = new();
    [RemoteSetting] public List<EconomyItemSettings> _economyCharacterLookSettings = new();
    [RemoteSetting] public ChestRewardScreenSettings _chestRewarsScreenSettings = new();
    [RemoteSetting] public List<HouseRoomSettings> _houseRoomSettings = new();
    [RemoteSetting] public List<HouseProductPurchasePointReward.Data> _productPurchasePointRewards = new();
    [RemoteSetting] public List<MetaStoryPointReward.Data> _metaStoryPointRewards = new();
    [RemoteSetting] public bool _isZonesEnabled;
    [RemoteSetting] public List<ZoneSettings> _zoneSettings = new();
    /// <summary>
    /// Feeds the overflow check in PayProblem, both for the multiplied salary and for each bonus
    /// factor.
    /// </summary>
    [RemoteSetting] public int _maxMoneyRewardForLevel = 300;
    [RemoteSetting] public MiniGameType _mnGameType = MiniGameType.None;
    [RemoteSetting] public List<MiniGameSettings> _mnGameSettings = new();
    [RemoteSetting] public LootSettings _lootSettings = new();

    static GameSettings? s_instance;
    /// <summary>
    /// The runtime for which s_instance was cached. The two fields are set together, and the cached
    /// object counts only while this is still the current runtime.
    /// </summary>
    static EngineRuntime? s_owner;

    /// <summary>The cached asset; loaded from the resource on first use in a run.</summary>
    public static GameSettings Instance
    {
        get
        {
            // A new runtime makes the cache stale even though the static field is still filled, so
            // settings from one run do not carry over into the next.
            if (s_instance is null || !ReferenceEquals(s_owner, EngineRuntime.Current))
            {
                // The cache is filled only after Load returns. Code that runs inside Load,
                // including the checks, must not read Instance, or it would start another load.
                s_instance = Load();
                s_owner = EngineRuntime.Current;
            }
            return s_instance;
        }
    }

    /// <summary>Replaces the cached asset for this run (tests, tools).</summary>
    internal static void Use(GameSettings settings)
    {
        s_instance = settings;
        // Without recording the owner, the next read of Instance could see a stale cache and load
        // the asset over the given object. The object is taken as it is, without a call to
        // Validate.
        s_owner = EngineRuntime.Current;
    }

    /// <summary>The serialiser of the asset: fields by their serialised names, collections replaced whole.</summary>
    internal static JsonSerializerSettings AssetJsonSettings() => ContentJson.PlainSettings();

    /// <summary>Reads the asset from its resource; a missing or broken file gives the built-in defaults.</summary>
    public static GameSettings Load()
    {
        var asset = Resources.Load<TextAsset>(ResourcePath);
        if (asset is null)
        {
            Log.Error($"Configuration '{ResourcePath}' is missing from the content folder; using built-in defaults");
            return CreateFallback();
        }
        // FromJson has already logged the reason when it returns null, so nothing is logged here.
        return FromJson(asset.text) ?? CreateFallback();
    }

    /// <summary>Parses a configuration text and checks it; null (with an error logged) when it is unusable.</summary>
    public static GameSettings? FromJson(string text)
    {
        GameSettings? settings;
        try
        {
            // Blank text or a bare JSON null gives null without an exception, which is why the
            // null check below is separate from the catch.
            settings = JsonConvert.DeserializeObject<GameSettings>(text, AssetJsonSettings());
        }
        catch (Exception e)
        {
            Log.Error($"Configuration '{ResourcePath}' cannot be read ({e.Message}); using built-in defaults");
            return null;
        }
        if (settings is null)
        {
            Log.Error($"Configuration '{ResourcePath}' is empty; using built-in defaults");
            return null;
        }
        var problem = settings.Validate();
        if (problem is not null)
        {
            Log.Error($"Configuration '{ResourcePath}' is unusable: {problem}; using built-in defaults");
            return null;
        }
        // Must follow a passed Validate, since it reads lists that only Validate has tested for
        // null.
        settings.WarnAboutDataGaps();
        return settings;
    }

    /// <summary>Code defaults plus the least a run needs: two levels, a salary and one background colour.</summary>
    public static GameSettings CreateFallback()
    {
        // Each call builds a new object, so changing one fallback does not affect another. Lists
        // not filled below stay empty.
        var s = new GameSettings();
        s._levels.Add(new LevelDescriptor { _scene = "Level1" });
        s._levels.Add(new LevelDescriptor { _scene = "Level2" });
        // The field's default of 10 would lie beyond the two levels added here.
        s._minLevelToRepeat = 1;
        s._levelRewartSettings._startReward = new LevelReward { _fromLevel = 1, _moneyReward = 100 };
        s._backgroundColorSettings._colors.Add(Color.white);
        return s;
    }
}
