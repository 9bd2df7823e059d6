/*
 * Checks the real game settings for gaps that would only show up in play: steps without a fitting
 * template, missing pictures, rewards or shop data, untranslated texts, rooms that open too late
 * and character points off the walkable floor. The tests gather every mismatch in a fault list and
 * assert once at the end, so one run names them all. ActionSteps flattens the story lists into
 * steps with template paths, and Template turns such a path into its scenario component; the
 * template and navigation tests both build on this pair. The other tests compare the settings
 * tables with each other and with the content files.
 */
using System.Reflection;
using Engine;
using Engine.Content;
using Engine.Navigation;
using Engine.UI;
using Newtonsoft.Json.Linq;
using Tests.Game.Core;
using Tests.Game.Home;
using Xunit;

namespace Tests.Game.Stories;

/// <summary>
/// The shipped story data against the shipped templates, texts, pictures and home scene: written over whatever the
/// lists hold, so each new story or template is checked as it lands.
/// </summary>
public class StoryDataTests
{
    /// <summary>
    /// Each entry is the file name of a text table, texts/{lang}.json; adding one here makes its
    /// whole table subject to the text test.
    /// </summary>
    static readonly string[] Languages = { "en", "ru", "ar", "zh" };

    /// <summary>
    /// The reset comes before the read, so the settings come from the engine state the reset leaves
    /// and not from what an earlier test worked on.
    /// </summary>
    static GameSettings Shipped()
    {
        EngineRuntime.Reset();
        return GameSettings.Instance;
    }

    /// <summary>
    /// Lazily chains the lists in the order main, unlock, extra; a story held by two lists comes
    /// out twice.
    /// </summary>
    static IEnumerable<(string list, MetaStory.Data story)> AllStories(GameSettings s) =>
        s.MetaStories.Select(x => ("main", x)).Concat(s.MetaStoriesUnlock.Select(x => ("unlock", x))).Concat(s.MetaStoriesExtra.Select(x => ("extra", x)));

    /// <summary>Every action step of every list: story, whether it is the pre-story, the template path.</summary>
    static IEnumerable<(MetaStory.Data story, MetaStoryStep.Data step, bool pre, string path)> ActionSteps(GameSettings s)
    {
        foreach (var (_, story) in AllStories(s))
        {
            // The pre-story goes in first with its flag set, so callers can tell the slots apart
            // after the steps are merged. A null pre-story and one of type None both count as
            // absent.
            var steps = new List<(MetaStoryStep.Data, bool)>();
            if (story.PreStoryStep is { Type: not MetaStoryStepType.None } pre) steps.Add((pre, true));
            steps.AddRange(story.StorySteps.Select(x => (x, false)));
            foreach (var (step, isPre) in steps)
                if (step.Type == MetaStoryStepType.Action)
                    yield return (story, step, isPre, ScenariosManager.GetDefaultPathToScenario(step.Id, story.StoryResourcesPath));
        }
    }

    /// <summary>
    /// Existence is asked before loading, so a path without a template gives null. An object that
    /// carries no ScenarioBehaviour gives null as well, and callers can't tell the two apart.
    /// </summary>
    static ScenarioBehaviour? Template(string path) =>
        TemplateLibrary.Exists(path) ? Resources.Load<GameObject>(path)?.GetComponent<ScenarioBehaviour>() : null;

    /// <summary>
    /// Works in two passes: the first judges each action step of the three lists alone, the second
    /// judges the make-up of each main story as a whole.
    /// </summary>
    [Fact]
    public void EveryMainStoryStepNamesAShippedTemplateOfTheKindItsSlotNeeds()
    {
        var s = Shipped();
        var faults = new List<string>();
        foreach (var (story, step, pre, path) in ActionSteps(s))
        {
            var template = Template(path);
            if (template == null)
            {
                // The main list ships all its templates; the other lists are checked for kind where theirs exist.
                if (s.MetaStories.Contains(story)) faults.Add($"{story.StoryType}: no template '{path}'");
                continue;
            }
            // The two flags must agree, which catches both mistakes at once: a pre-story template
            // among the normal steps, and any other kind in the pre-story slot.
            if (pre != (ScenarioKinds.KindOf(template) == ScenarioKind.PreStory))
                faults.Add($"{story.StoryType}: '{step.Id}' is a {ScenarioKinds.Describe(template)} in the {(pre ? "pre-story" : "step")} slot");
            // For main stories the component's class name must equal the last segment of the path:
            // a path ending in "/Foo" must carry a class Foo.
            if (template.GetType().Name != Path.GetFileName(path) && s.MetaStories.Contains(story))
                faults.Add($"{story.StoryType}: template '{path}' carries {template.GetType().Name}");
        }
        // The first action step of a main story is its intro (or the girl's arrival): the one the engine places from.
        foreach (var story in s.MetaStories)
        {
            // A first step whose template is missing passes the outro check silently, because the
            // loop above has already reported it.
            var first = story.StorySteps.FirstOrDefault(x => x.Type == MetaStoryStepType.Action);
            if (first == null) faults.Add($"{story.StoryType}: no action step");
            else if (Template(ScenariosManager.GetDefaultPathToScenario(first.Id, story.StoryResourcesPath)) is { } t && ScenarioKinds.Describe(t) == "outro")
                faults.Add($"{story.StoryType}: its first action step '{first.Id}' is an outro");
            // One dialog step at any position among the story steps is a fault; the pre-story step
            // is not looked at here.
            if (story.StorySteps.Any(x => x.Type == MetaStoryStepType.Dialog)) faults.Add($"{story.StoryType}: a dialog step before or between its scenarios");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// A picture counts only if its path is set, its file is on disk and it loads as a sprite.
    /// Settings hold the path without folder or extension: "a/b" is looked up as "sprites/a/b.png"
    /// but loaded as "a/b". The empty check has to stay first, as the later parts use the path as
    /// non-null.
    /// </summary>
    static bool PictureShipped(string? path) =>
        !string.IsNullOrEmpty(path) && ContentPaths.TryResolve("sprites/" + path + ".png") is { } f && File.Exists(f) && Resources.Load<Sprite>(path!) != null;

    /// <summary>
    /// Takes each main story through the tables that refer to it, then goes the other way and looks
    /// for table rows that refer to no story.
    /// </summary>
    [Fact]
    public void EveryMainStoryHasItsPictureAlbumEntryRewardAndShopStepAndEveryExtraItsPicture()
    {
        var s = Shipped();
        var faults = new List<string>();
        var decorSets = new HashSet<HousePartSetType>();
        foreach (var story in s.MetaStories)
        {
            var type = story.StoryType;
            // Exactly one entry is wanted, but the loop below still checks each one found, so
            // duplicates also get their picture and caption tested.
            var album = s.MetaAlbumSettings.Where(a => a.MetaStoryType == type).ToList();
            if (album.Count != 1) faults.Add($"{type}: {album.Count} album entries");
            foreach (var entry in album)
            {
                if (!PictureShipped(entry.MetaStoryImage)) faults.Add($"{type}: album picture '{entry.MetaStoryImage}' missing");
                if (string.IsNullOrEmpty(entry.Text)) faults.Add($"{type}: album entry without a caption");
            }
            var picture = s.GetMetaStoryImage(type);
            if (!PictureShipped(picture)) faults.Add($"{type}: no bubble picture");
            // Rows with zero or negative points are not counted, so a story whose only reward row
            // gives 0 points is reported.
            if (s.MetaStoryPointRewards.Count(r => r.MetaStoryType == type && r.Points > 0) != 1) faults.Add($"{type}: no room-point reward");
            // The link is checked from the room's side too: the row of the story's own room must
            // list the story.
            if (!s.HouseRoomSettings.Any(r => r.RoomType == story.RoomType && r.MetaStories.Contains(type))) faults.Add($"{type}: its room {story.RoomType} does not offer it");

            var shops = story.StorySteps.Where(x => x.Type == MetaStoryStepType.Shop).ToList();
            var set = MetaStoryTypeConverter.HouseTypeByMetaType(type);
            // Friend is the one main story that must sell nothing, so it leaves the loop before
            // the product checks.
            if (type == MetaStoryType.Friend) { if (shops.Count != 0) faults.Add("Friend: a shop step"); continue; }
            // Leaving the loop here guarantees that shops[0] exists and is the only shop step in
            // the checks below.
            if (shops.Count != 1) { faults.Add($"{type}: {shops.Count} shop steps"); continue; }
            // What the shop needs depends on what it sells. A story tied to a house part set needs
            // three product variants; one with an available mini-game needs nothing more; any
            // other needs an economy entry under the shop step's id and, except for
            // HouseDreamAndPurchase, a purchase description.
            if (set != HousePartSetType.None)
            {
                decorSets.Add(set);
                if (s.GetPaidProductSet(set).Count != 3) faults.Add($"{type}: its set has {s.GetPaidProductSet(set).Count} variants");
            }
            else if (!s.IsMiniGameAvailable(type))
            {
                if (!s._paidProductEcomomySettings.Any(e => e._id == shops[0].Id)) faults.Add($"{type}: the shop's '{shops[0].Id}' names no economy entry");
                if (type != MetaStoryType.HouseDreamAndPurchase && s.GetMetaPurchaseDescriptionByType(type) == null) faults.Add($"{type}: no purchase description");
            }
        }
        // Every extra incident's bubble has its own picture; no picture row names a story no list plays.
        foreach (var extra in s.MetaStoriesExtra)
            if (!PictureShipped(s.GetMetaStoryImage(extra.StoryType))) faults.Add($"{extra.StoryType}: no bubble picture");
        // Unlock stories are left out of the allowed names, so a picture row for one of them is
        // reported.
        foreach (var row in s._metaVisualSettings)
            if (!s.MetaStories.Concat(s.MetaStoriesExtra).Any(x => x.StoryType == row._metaStoryType)) faults.Add($"picture row {row._metaStoryType} is no story");
        foreach (var group in s._metaVisualSettings.GroupBy(r => r._metaStoryType).Where(g => g.Count() > 1)) faults.Add($"{group.Key}: {group.Count()} picture rows");
        // Nothing in the album that the list does not play.
        foreach (var entry in s.MetaAlbumSettings)
            if (!s.MetaStories.Any(x => x.StoryType == entry.MetaStoryType)) faults.Add($"album entry {entry.MetaStoryType} is no main story");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void EveryTextKeyOfTheStoriesAlbumAndRepairsHasTextInFourLanguages()
    {
        var s = Shipped();
        // A set, because stories may share a key and each should be reported once per language;
        // ordinal order keeps the report stable.
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        // The pre-story step may be null and is filtered out after being appended. A leading
        // ":scream:" is a marker and not part of the key, so ":scream:hello" is looked up as
        // "hello".
        foreach (var (_, story) in AllStories(s))
            foreach (var step in story.StorySteps.Append(story.PreStoryStep).Where(x => x != null))
                foreach (var line in step!.Messages)
                    keys.Add(line.Message.StartsWith(":scream:") ? line.Message[":scream:".Length..] : line.Message);
        foreach (var entry in s.MetaAlbumSettings) keys.Add(entry.Text);
        foreach (var d in s._metaPurchaseDescriptions) keys.Add(d._description);
        var faults = new List<string>();
        foreach (var lang in Languages)
        {
            // A missing table file throws here and ends the test at once instead of adding a
            // fault. In a table that loads, a key passes only with a JSON string that is not
            // blank; a number or null fails.
            var table = JObject.Parse(File.ReadAllText(ContentPaths.TryResolve($"texts/{lang}.json")!));
            foreach (var key in keys)
                if (table[key] is not JValue { Type: JTokenType.String } v || string.IsNullOrWhiteSpace((string?)v)) faults.Add($"{lang}: {key}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void TheMainListPlaysInOrderOnTheRoomRowsWithoutExtraPurchases()
    {
        // Each story earns one room point; a story's room must be reached by the points of the stories before it.
        var s = Shipped();
        // Holds for each room the running total of points at which it opens. Rows needing 0, 2 and
        // 3 points give 0, 2 and 5; negative values count as 0, and a room listed twice keeps its
        // first, lowest total.
        var threshold = new Dictionary<RoomType, int>();
        var sum = 0;
        foreach (var row in s.HouseRoomSettings)
        {
            sum += Math.Max(0, row.PointsToUnlock);
            threshold.TryAdd(row.RoomType, sum);
        }
        var faults = new List<string>();
        for (var i = 0; i < s.MetaStories.Count; i++)
        {
            var story = s.MetaStories[i];
            // At index i exactly i stories have been played, so i points are earned. A room
            // opening at 2 points can host the third story (index 2) but not the second.
            if (!threshold.TryGetValue(story.RoomType, out var need)) faults.Add($"{story.StoryType}: room {story.RoomType} has no row");
            else if (need > i) faults.Add($"{story.StoryType} (#{i + 1}): room {story.RoomType} opens at {need} points, {i} earned by then");
            if (s.MetaStoryBlockersByType.TryGetValue(story.StoryType, out var blocker))
                foreach (var set in blocker._blockerParts ?? new List<HousePartSetType>())
                {
                    // Finds the first story that sells the blocking set. An index of -1 means none
                    // does, and an index of i or more means the story would wait for itself or a
                    // later one.
                    var by = s.MetaStories.FindIndex(x => MetaStoryTypeConverter.HouseTypeByMetaType(x.StoryType) == set);
                    if (by < 0 || by >= i) faults.Add($"{story.StoryType}: blocked by {set}, which no earlier story sells");
                }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Finds the points by reflection, since each scenario class names its own fields. It climbs
    /// from the concrete class to just below ScenarioBehaviour and reads only the fields declared
    /// at each level, which reaches private fields of base classes and yields no field twice.
    /// </summary>
    static IEnumerable<(string field, Vector3 point)> CharacterPoints(ScenarioBehaviour scenario)
    {
        for (var type = scenario.GetType(); type != null && type != typeof(ScenarioBehaviour); type = type.BaseType)
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var name = f.Name.ToLowerInvariant();
                // Matching is by lower-cased substring, so a new character field is checked only
                // if its name contains one of these words.
                if (!(name.Contains("hero") || name.Contains("girl") || name.Contains("cat") || name.Contains("inside"))) continue;
                if (name.Contains("camera") || name.Contains("puff")) continue;
                // A Transform gives one point and a way gives one per index, named like
                // "heroWay[2]" in the report. Unset references yield nothing.
                if (f.FieldType == typeof(Transform) && f.GetValue(scenario) is Transform t && t) yield return (f.Name, t.position);
                else if (f.GetValue(scenario) is WayPointsBehaviour way && way)
                    for (var i = 0; i < way.Points.Length; i++) yield return ($"{f.Name}[{i}]", way.Points[i]);
            }
    }

    /// <summary>
    /// Needs the home scene open, because the points are sampled against its live navigation.
    /// </summary>
    [Fact]
    public void TheCharactersPointsOfTheStoryTemplatesLieOnTheHomeNavigation()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        WanderingTests.OpenWithGirl(rt, 9);
        HubSceneTests.Seconds(rt, 0.3f);
        var s = GameSettings.Instance;
        var faults = new List<string>();
        var checkedPoints = 0;
        // Pre-story templates are left out, and a template shared by several stories is checked
        // once.
        foreach (var path in ActionSteps(s).Where(x => !x.pre).Select(x => x.path).Distinct())
        {
            if (Template(path) is not { } template) continue;
            foreach (var (field, point) in CharacterPoints(template))
            {
                checkedPoints++;
                var p = point;
                // Two limits apply: a navigation point within 0.4 of the position, and at most 0.3
                // of height between them. A point 0.35 straight above the floor is found by the
                // first and refused by the second.
                if (!NavMesh.SamplePosition(p, out var hit, 0.4f, NavMesh.AllAreas) || MathF.Abs(hit.position.Y - p.Y) > 0.3f)
                    faults.Add($"{path}.{field} at {p} is off the navigation");
            }
        }
        // Guards against an empty pass: if renamed fields or missing templates left few points to
        // check, the fault list would be empty for the wrong reason.
        Assert.True(checkedPoints >= 40, $"only {checkedPoints} points found");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
