/*
 * Checks that a stored player record with damaged members still loads: good members keep their
 * stored values, bad ones fall back to those of a new record. The main test reads three records
 * through Read, namely a new one, the intact fixture and the damaged text, and compares them
 * through the Members table. Read also saves and reloads whatever it got, so each comparison
 * covers the written form as well. The last test covers a preferences file that holds the record
 * as a JSON object instead of a string.
 */
using Engine;
using Engine.Platform;
using Newtonsoft.Json.Linq;
using Xunit;

namespace Tests.Game.Core;

public class RecordSalvageTests
{
    /// <summary>
    /// The preferences key of the record; the untouched text of a damaged one is kept under the
    /// same key with ".backup" added.
    /// </summary>
    const string Key = "GameStatistics";

    /// <summary>A stored record with a value away from its default in every member the table checks.</summary>
    const string Stored = """
    {"_levelIndex":3,"_previousLevelIndex":3,"Bucks":1234,"StarsCount":5,"_roomPoints":4,"_music":false,
     "_paidProducts":["bath_1"],"_completedMetaStories":["Friend"],"_currentMetaStory":"Friend","TrackItemCounters":{"hats":2},
     "_chestProgress":2,"AqueductLevelData":{"elementsData":[{"elementConnectionType":1,"gridPosition":{"x":1,"y":2}}]},
     "_selectedPaidProducts":{"Bathroom_Bath":"bath_1"},"DataVersion":1}
    """;

    /// <summary>Each checked member: how to read it from a record.</summary>
    static readonly Dictionary<string, Func<GameStatistics, object?>> Members = new()
    {
        ["_levelIndex"] = r => r.LevelIndex,
        ["Bucks"] = r => r.Bucks,
        ["StarsCount"] = r => r.StarsCount,
        ["_roomPoints"] = r => r.RoomPoints,
        ["_music"] = r => r.Music,
        ["_paidProducts"] = r => string.Join(",", r.PaidProducts),
        ["_completedMetaStories"] = r => string.Join(",", r.СompletedMetaStories),
        ["_currentMetaStory"] = r => r.CurrentMetaStory,
        ["TrackItemCounters"] = r => string.Join(",", r.TrackItemCounters),
        ["_chestProgress"] = r => r.ChestProgress,
        ["AqueductLevelData"] = r => r.AqueductLevelData?.elementsData.Count,
        ["_selectedPaidProducts"] = r => r.IsProductSelected("bath_1"),
    };

    /// <summary>
    /// Each case gives a label, a patch laid over the stored text, and the members expected to
    /// return to their defaults. Members not named must keep their stored values, which shows that
    /// the damage does not spread.
    /// </summary>
    public static IEnumerable<object[]> Hostile()
    {
        object[] Case(string kind, string patch, params string[] reset) => new object[] { kind, patch, reset };
        yield return Case("a string for an int", """{"_levelIndex":"many"}""", "_levelIndex");
        yield return Case("1.5 for an int", """{"Bucks":1.5}""", "Bucks");
        yield return Case("yes for a bool", """{"_music":"yes"}""", "_music");
        yield return Case("NaN for an int", """{"StarsCount":NaN}""", "StarsCount");
        // One bad entry costs the whole map, as a half-read map is not kept. The same holds for
        // the set and the lists below: "Friend" is lost along with "Dragon".
        yield return Case("null inside the int map", """{"TrackItemCounters":{"hats":null}}""", "TrackItemCounters");
        yield return Case("an unknown enum name", """{"_currentMetaStory":"Dragon"}""", "_currentMetaStory");
        yield return Case("an unknown enum name in a set", """{"_completedMetaStories":["Friend","Dragon"]}""", "_completedMetaStories");
        yield return Case("an object where a list belongs", """{"_paidProducts":{"a":1}}""", "_paidProducts");
        yield return Case("a minigame layout with y 1e9", """{"AqueductLevelData":{"elementsData":[{"elementConnectionType":1,"gridPosition":{"x":1,"y":1e9}}]}}""", "AqueductLevelData");
        yield return Case("a string where a list belongs", """{"_paidProducts":"bath_1"}""", "_paidProducts");
        yield return Case("a list where a map belongs", """{"TrackItemCounters":[1,2]}""", "TrackItemCounters");
        yield return Case("an object inside a list of strings", """{"_paidProducts":["bath_1",{}]}""", "_paidProducts");
        yield return Case("decor sets as a list", """{"_selectedPaidProducts":["bath_1"]}""", "_selectedPaidProducts");
        yield return Case("true for an int", """{"_chestProgress":true}""", "_chestProgress");
        yield return Case("several bad members", """{"_levelIndex":"x","Bucks":"y","_music":[1]}""", "_levelIndex", "Bucks", "_music");
        // The word null is a marker the test looks for, not a patch to merge.
        yield return Case("every member null", "null", Members.Keys.ToArray());
    }

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_record_is_salvaged_member_by_member(string kind, string patch, string[] reset)
    {
        // The label serves to tell the cases apart in the test results.
        _ = kind;
        var settings = SavedRecordTests.Settings();
        var defaults = Read(settings, null);
        var stored = Read(settings, Stored);
        // If a stored value equalled the default, a member that was reset could not be told from
        // one that was kept, so the fixture itself is checked first.
        foreach (var (member, get) in Members)
            Assert.True(!Equals(get(defaults.record), get(stored.record)), $"{member} of the fixture differs from a new record's");
        Assert.Empty(stored.warnings);

        // Parsed anew for each case, since it is changed in place. The merge below replaces arrays
        // because joining them would leave the stored items in front of the bad ones, and it
        // merges nulls because Json.NET would otherwise ignore them and leave the stored value.
        var text = JObject.Parse(Stored);
        if (patch == "null")
            foreach (var p in text.Properties()) p.Value = JValue.CreateNull();
        else
            text.Merge(JObject.Parse(patch.Replace("NaN", "\"__nan__\"")), new JsonMergeSettings { MergeArrayHandling = MergeArrayHandling.Replace, MergeNullValueHandling = MergeNullValueHandling.Merge });
        // Json.NET writes a NaN number as quoted text by default. The placeholder travels through
        // the merge as a string and loses its quotes here, so the loader meets the bare token.
        var hostile = text.ToString(Newtonsoft.Json.Formatting.None).Replace("\"__nan__\"", "NaN");
        var salvaged = Read(settings, hostile);

        // A damaged record is still an existing player's and must not be taken for a first start.
        Assert.False(salvaged.record.IsFirstLoad);
        foreach (var (member, get) in Members)
        {
            var expected = reset.Contains(member) ? get(defaults.record) : get(stored.record);
            Assert.True(Equals(expected, get(salvaged.record)), $"{member}: expected {expected}, got {get(salvaged.record)}");
        }
        // A null layout is a valid empty one: reset, but nothing to warn about.
        foreach (var member in reset.Where(m => patch != "null" || m != "AqueductLevelData"))
            Assert.Contains(salvaged.warnings, w => w.Contains(member, StringComparison.Ordinal));
        // Three spaces and "at" begin a stack trace line; warnings should name the member without
        // carrying a trace.
        Assert.DoesNotContain(salvaged.warnings, w => w.Contains("   at "));
        // The backup must equal the text character for character, so nothing dropped in salvage is
        // lost.
        Assert.Equal(hostile, salvaged.backup);
    }

    /// <summary>Loads a record from a text (none: a new record); its warnings and the backup kept.</summary>
    static (GameStatistics record, List<string> warnings, string? backup) Read(GameSettings settings, string? text)
    {
        EngineRuntime.Reset();
        using var scope = new CoreScope(settings);
        // Must come before CoreScope.Record, which loads the text on first use. With no text the
        // key stays absent and a new record results.
        if (text is not null) Preferences.SetString(Key, text);
        var record = CoreScope.Record;
        // Warnings and backup are collected now, because the save, restart and log clearing below
        // would change what is found.
        var warnings = Log.Recent.Where(l => l.level >= LogLevel.Warning).Select(l => l.text).ToList();
        var backup = Preferences.HasKey(Key + ".backup") ? Preferences.GetString(Key + ".backup") : null;
        // The salvaged record writes and reads back as it is, with no further warning.
        Assert.True(record.Save());
        // Drops the record held in memory, so the next access has to read what Save wrote.
        CoreScope.Restart(settings);
        Log.ClearRecent();
        var again = CoreScope.Record;
        foreach (var (member, get) in Members) Assert.Equal(get(record), get(again));
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Warning);
        // Hands back the second reading together with the warnings of the first.
        return (again, warnings, backup);
    }

    [Fact]
    public void A_record_stored_as_a_json_object_is_read_and_backed_up()
    {
        EngineRuntime.Reset();
        using var scope = new CoreScope(SavedRecordTests.Settings());
        // Written straight to the file because SetString can store nothing but a string, and the
        // case needs a raw object under the key.
        File.WriteAllText(Path.Combine(scope.DataDir, PreferencesStore.FileName), $$"""{"{{Key}}": {{Stored}}, "other": [1, 2]}""");
        Preferences.Reload();
        var record = CoreScope.Record;
        Assert.Equal(1234, record.Bucks);
        Assert.True(Log.Contains(LogLevel.Warning, $"'{Key}' is JSON, not a string"));
        Assert.True(record.Save());
        // Reads the file again, so the checks below see what reached the disk and not values held
        // in memory.
        Preferences.Reload();
        // The backup of an object is its compact JSON, so the fixture's line breaks and spaces are
        // gone.
        Assert.Equal(JObject.Parse(Stored).ToString(Newtonsoft.Json.Formatting.None), Preferences.GetString(Key + ".backup"));
        // A foreign key that is not a string gets a backup too, though this test never asks for
        // its value.
        Assert.Equal("[1,2]", Preferences.GetString("other.backup"));
        Assert.Equal(1234, (int)JObject.Parse(Preferences.GetString(Key))["Bucks"]!);
    }
}
