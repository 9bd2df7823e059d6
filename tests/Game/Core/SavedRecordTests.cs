/*
 * Checks how the game record is written to and read from the JSON text under its preferences key:
 * key order, defaults, version migration, repair of damaged parts, backups of unreadable text and
 * the moment of writing. A test resets the engine, opens a CoreScope, stores its text if it needs
 * one, and only then reads CoreScope.Record, since that first read loads or creates the record.
 * Later reads return the same object. CoreScope.Restart drops it, so the next read goes back to
 * the stored text.
 */
using Engine;
using Engine.Platform;
using Newtonsoft.Json.Linq;
using Xunit;

namespace Tests.Game.Core;

public class SavedRecordTests
{
    const string Key = "GameStatistics";

    /// <summary>
    /// Start money of 350 makes a default visible: a record that fell back to it shows 350, and 355
    /// after adding 5. The two products belong to different set types, so both can be selected at
    /// once.
    /// </summary>
    internal static GameSettings Settings()
    {
        var s = CoreScope.Levels(5, 2);
        s._economySettings._startMoney = 350;
        s._paidProductSettings.Add(new GameSettings.PaidProductDescriptor { _id = "bath_1", _setType = HousePartSetType.Bathroom_Bath });
        s._paidProductSettings.Add(new GameSettings.PaidProductDescriptor { _id = "sofa_2", _setType = HousePartSetType.LivingRoom_Sofa });
        return s;
    }

    /// <summary>The keys of the saved text in their written order; earlier saves must stay readable.</summary>
    static readonly string[] RecordKeys =
    {
        "_levelName", "_levelIndex", "_previousLevelIndex", "_randomLevelsPool", "_needIncreaseLevel", "_chestProgress",
        "_currentChestNumber", "_currentLookHat", "_currentLookSuit", "_currentLookHatGirl", "_currentLookSuitGirl", "_music",
        "_sound", "_vibro", "_rateUsWasShown", "_homeTutorialWasShown", "_homeFirstProductWasBought", "_metaBubbleWasIgnored",
        "_currentMetaStory", "_completedMetaStories", "_startedMetaStories", "_currentMetaStoryExtra", "_unlockProducts",
        "_paidHatProducts", "_paidSuitProducts", "_newUnlockHatProducts", "_newUnlockSuitProducts", "_paidProducts",
        "_selectedPaidProducts", "TrackItemCounters", "_currentStoryEvent", "_shownSpecialStoryEvents", "_roomPoints",
        "_needIncreaseRoomPoints", "_sendShowCustomRateAppPopupEvent", "IsFirstLoad", "Bucks", "StarsCount", "LastTrackedDay",
        "DataVersion", "AqueductLevelData", "RopesLevelData", "LootCounter",
    };

    /// <summary>
    /// Parses the stored text afresh on each call, so a result does not follow later saves. It
    /// throws if the text is not a JSON object, so call it only once a record has been written.
    /// </summary>
    static JObject StoredText() => JObject.Parse(Preferences.GetString(Key));

    [Fact]
    public void ANewRecordHasItsDefaultsAndBecomesAStoredOneAfterARoundTrip()
    {
        var rt = EngineRuntime.Reset();
        var settings = Settings();
        using var scope = new CoreScope(settings);
        var record = CoreScope.Record;
        Assert.Equal(350, record.Bucks);
        Assert.True(record.Music && record.Sound && record.Vibro);
        Assert.Equal("start", record.CurrentStoryEvent);
        Assert.True(record.IsFirstLoad);
        // Version 0 marks a record that has not been stored yet; after the save and restart below
        // it reads 1.
        Assert.Equal(0, record.StoredDataVersion);
        Assert.Same(record, CoreScope.Record);

        Assert.Equal("hat_default", record.CurrentLookHat);
        // Nothing is paid for here, yet the reloaded record must report the sofa's type as paid,
        // so selecting a product has to count as owning it.
        record.ProductWasSelected("bath_1");
        record.ProductWasSelected("sofa_2");
        record.CompleteMetaStory(MetaStoryType.Friend, false);
        // Fills one minigame's data and leaves the ropes data null, so that both a nested object
        // and a null member go through the text.
        record.AqueductLevelData = new Aqueduct.Data { elementsData = { new AqueductElement.Data { elementConnectionType = AqueductElement.ConnectionType.Connector_1011, gridPosition = new Vector2Int(2, 7) } } };
        Assert.True(record.Save());

        var text = StoredText();
        // Compares names, count and order together, so a key that is added, renamed or moved fails
        // here until RecordKeys is changed with it.
        Assert.Equal(RecordKeys, text.Properties().Select(p => p.Name));
        // Dictionary keys are written as enum names, but enum values as numbers: Friend appears as
        // 2 and Connector_1011 as 3 below. Renaming a set type or renumbering a story would
        // therefore break stored records.
        Assert.Equal("bath_1", (string?)text["_selectedPaidProducts"]!["Bathroom_Bath"]);
        Assert.Equal("sofa_2", (string?)text["_selectedPaidProducts"]!["LivingRoom_Sofa"]);
        Assert.Equal(2, (int)text["_completedMetaStories"]![0]!);
        Assert.Equal("hat_default", (string?)text["_currentLookHat"]);
        // A null member is written as a JSON null and not left out, which keeps the list of keys
        // the same for every record.
        Assert.Equal(JTokenType.Null, text["_levelName"]!.Type);
        Assert.Equal(3, (int)text["AqueductLevelData"]!["elementsData"]![0]!["elementConnectionType"]!);
        Assert.Equal(7, (int)text["AqueductLevelData"]!["elementsData"]![0]!["gridPosition"]!["y"]!);
        Assert.Equal(JTokenType.Null, text["RopesLevelData"]!.Type);

        // Without this restart the asserts below would look at the object still in memory and
        // prove nothing about loading.
        CoreScope.Restart(settings);
        var loaded = CoreScope.Record;
        Assert.False(loaded.IsFirstLoad);
        Assert.Equal(1, loaded.StoredDataVersion);
        Assert.True(loaded.IsProductSelected("bath_1"));
        Assert.True(loaded.IsProductTypePaid(HousePartSetType.LivingRoom_Sofa));
        Assert.True(loaded.IsCompletedMetaStory(MetaStoryType.Friend));
        Assert.Equal(new Vector2Int(2, 7), loaded.AqueductLevelData!.elementsData[0].gridPosition);
    }

    [Fact]
    public void MissingKeysKeepNewRecordValuesAndUnknownKeysAreDroppedOnTheNextWrite()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(Settings());
        // Bucks and the story event are absent and must come from a new record. In the story list,
        // 1 is Bedroom_Bed and has to survive although 300 stands beside it.
        Preferences.SetString(Key, """{"_levelIndex":3,"_music":false,"someOldKey":42,"_completedMetaStories":[1,300],"DataVersion":1}""");
        var record = CoreScope.Record;
        Assert.Equal(3, record.LevelIndex);
        Assert.False(record.Music);
        Assert.Equal(350, record.Bucks);
        Assert.Equal("start", record.CurrentStoryEvent);
        Assert.True(record.IsCompletedMetaStory(MetaStoryType.Bedroom_Bed));
        Assert.True(record.Save());
        // The indexer returns null only for an absent key; a stored JSON null would come back as a
        // token. The old key must therefore be gone altogether.
        Assert.Null(StoredText()["someOldKey"]);
        Assert.Equal(350, (int)StoredText()["Bucks"]!);
    }

    /// <summary>
    /// Version 0 is raised to 1 and 1 stays. Version 2 is newer than the code knows: it is kept,
    /// not lowered, and brings the only warning. Bucks are read in all three cases.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(1, 1, false)]
    [InlineData(2, 2, true)]
    public void DataVersionMigratesUpAndANewerVersionIsKeptWithAWarning(int stored, int expected, bool warns)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(Settings());
        Preferences.SetString(Key, $$"""{"DataVersion":{{stored}},"Bucks":10}""");
        var record = CoreScope.Record;
        Assert.Equal(expected, record.StoredDataVersion);
        Assert.Equal(10, record.Bucks);
        Assert.Equal(warns, Log.Contains(LogLevel.Warning, GameStatistics.NewerVersionWarning));
    }

    [Fact]
    public void AnUnknownDecorSetKeySkipsOnlyThatEntry()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(Settings());
        // The unknown name stands between two valid ones, so the test also shows that reading goes
        // on after the skipped entry.
        Preferences.SetString(Key, """{"Bucks":77,"_selectedPaidProducts":{"Bathroom_Bath":"bath_1","Spaceship_Deck":"x","LivingRoom_Sofa":"sofa_2"}}""");
        var record = CoreScope.Record;
        Assert.Equal(77, record.Bucks);
        Assert.True(record.IsProductSelected("bath_1"));
        Assert.True(record.IsProductSelected("sofa_2"));
        Assert.False(record.IsProductSelected("x"));
        Assert.True(Log.Contains(LogLevel.Warning, "Spaceship_Deck"));
    }

    /// <summary>
    /// Covers broken syntax, valid JSON of the wrong kind (an array and a string) and an object
    /// followed by extra text. All four count as corrupt.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2,3]")]
    [InlineData("\"a string\"")]
    [InlineData("{} trailing")]
    public void ACorruptRecordIsKeptAsABackupBeforeAFreshOneIsWritten(string corrupt)
    {
        var rt = EngineRuntime.Reset();
        var settings = Settings();
        using var scope = new CoreScope(settings);
        Preferences.SetString(Key, corrupt);
        Preferences.Save();
        var record = CoreScope.Record;
        Assert.True(record.IsFirstLoad);
        Assert.Equal(350, record.Bucks);
        Assert.True(Log.Contains(LogLevel.Error, "GameStatistics.backup"));
        // One clear line; the trace only at debug level.
        Assert.Single(Log.Recent, l => l.level >= LogLevel.Warning && l.text.Contains(Key));
        // A .NET stack trace starts each frame with this prefix, which is how the test tells trace
        // lines from plain messages.
        Assert.True(Log.Contains(LogLevel.Debug, "   at "));
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Warning && l.text.Contains("   at "));
        // Moves Bucks from 350 to 355, so that the text checked below can only come from this
        // save.
        record.IncBucks(5, null);
        Assert.True(record.Save());
        rt.Tick(1 / 60f);

        // Reads the preferences back in, so the backup and the new record are checked as they were
        // stored and not as memory holds them.
        Preferences.Reload();
        Assert.Equal(corrupt, Preferences.GetString(Key + PreferencesGameDataStorage.BackupSuffix));
        Assert.Equal(355, (int)StoredText()["Bucks"]!);

        // A second corrupt text does not overwrite the first backup.
        CoreScope.Restart(settings);
        Preferences.SetString(Key, "{still broken");
        // The read is made only for its effect: it loads the broken text and so sets off the
        // second backup, which takes the suffix .backup.1.
        _ = CoreScope.Record;
        Assert.Equal(corrupt, Preferences.GetString(Key + ".backup"));
        Assert.Equal("{still broken", Preferences.GetString(Key + ".backup.1"));
    }

    [Fact]
    public void NullCollectionsInTheTextAreRepaired()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(Settings());
        // The list, paid products and selections are null, and the queries below must answer false
        // instead of throwing. The index -4 is raised to 0, which gives the first level, L1.
        Preferences.SetString(Key, """{"_randomLevelsPool":null,"_paidProducts":null,"_selectedPaidProducts":null,"_levelIndex":-4}""");
        var record = CoreScope.Record;
        Assert.False(record.IsProductPaid("bath_1"));
        Assert.False(record.IsProductTypePaid(HousePartSetType.Bathroom_Bath));
        Assert.Equal(0, record.LevelIndex);
        Assert.Equal("L1", record.LevelName);
        Assert.True(Log.Contains(LogLevel.Warning, "_paidProducts"));
    }

    /// <summary>
    /// Within one frame the pause writes 351 and the teardown writes nothing more, so the second
    /// increment does not reach the text. With a tick between them the teardown writes again, which
    /// makes two writes and 352.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void PauseAndTeardownInOneFrameWriteOnce(bool sameFrame, int expectedWrites)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(Settings());
        var record = CoreScope.Record;
        // Starts a new frame, so that whatever loading the record did does not share a frame with
        // the pause.
        rt.Tick(1 / 60f);
        var writes = 0;
        var last = "";
        // Counts changes of the stored text, not calls to save. Writing the same text twice would
        // go unnoticed, which is why Bucks are raised before each of the two events.
        void Count()
        {
            var now = Preferences.GetString(Key);
            if (now != last) writes++;
            last = now;
        }
        record.IncBucks(1, null);
        rt.SetPaused(true);
        Count();
        record.IncBucks(1, null);
        if (!sameFrame) rt.Tick(1 / 60f);
        rt.Shutdown();
        Count();
        Assert.Equal(expectedWrites, writes);
        Assert.Equal(sameFrame ? 351 : 352, (int)StoredText()["Bucks"]!);
    }

    [Fact]
    public void ASaveIsOnDiskWhenItReportsSuccessAndReportsAFailedWrite()
    {
        var rt = EngineRuntime.Reset();
        var settings = Settings();
        using var scope = new CoreScope(settings);
        var record = CoreScope.Record;
        record.IncBucks(5, null);
        // Makes the file replacement throw. Save has to turn that into false and an error line,
        // and must not let the exception out.
        Preferences.Store.ReplaceOverride = (_, _) => throw new IOException("disk full");
        Assert.False(record.Save());
        Assert.True(Log.Contains(LogLevel.Error, "disk full"));

        // Nothing has changed since the failed save, so this one succeeds only if the failure did
        // not leave the record marked as written.
        Preferences.Store.ReplaceOverride = null;
        Assert.True(record.Save());
        // The preferences file is itself a JSON object whose values are strings. The record is
        // JSON inside such a string and needs a second parse.
        var onDisk = JObject.Parse(File.ReadAllText(Path.Combine(scope.DataDir, PreferencesStore.FileName)));
        Assert.Equal(355, (int)JObject.Parse((string)onDisk[Key]!)["Bucks"]!);
    }

    [Fact]
    public void SavingAnIdentifierThatWasNeverLoadedWritesNothing()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(Settings());
        // The manager has no loaded object under this identifier, so it must report false and
        // create no key.
        Assert.False(GameDataManager.Instance.Save("NeverLoaded"));
        Assert.False(Preferences.HasKey("NeverLoaded"));
        Assert.Equal("GameStatistics", GameDataManager.GetIdentifierFromType<GameStatistics>());
        Assert.NotNull(GameObjectNamed(GameDataManagerEventsHandler.ObjectName));
    }

    /// <summary>
    /// Gives null when no handler object bears the name, which is what the NotNull check above
    /// turns into a failure.
    /// </summary>
    static GameObject? GameObjectNamed(string name) =>
        EngineObject.FindObjectsOfType<GameDataManagerEventsHandler>().Select(h => h.gameObject).FirstOrDefault(g => g.name == name);
}
