/*
 * Walks the three story lists of the settings and turns data mistakes into readable messages,
 * leaving the data unchanged. Problems builds the messages and Report sends them to the error log,
 * so the checks can also be run without logging. Null lists, null stories and null step lists are
 * passed over in silence.
 */
using Engine;
using Engine.Content;

/// <summary>Data errors of the story lists that a run survives: each is logged, the engine passes the entry over.</summary>
public static class MetaStoryChecks
{
    public static List<string> Problems(GameSettings settings)
    {
        var problems = new List<string>();
        // One set serves all three lists, so a type found in _metaStories and again in
        // _metaStoriesExtra counts as a duplicate. None is exempt and may repeat.
        var seen = new HashSet<MetaStoryType>();
        foreach (var (list, name) in new[] { (settings.MetaStories, "_metaStories"), (settings.MetaStoriesUnlock, "_metaStoriesUnlock"), (settings.MetaStoriesExtra, "_metaStoriesExtra") })
        {
            if (list == null) continue;
            foreach (var story in list)
            {
                if (story == null) continue;
                var type = story.StoryType;
                // An undefined number is reported as its integer and does not enter the set.
                if (!Enum.IsDefined(type)) problems.Add($"{name}: unknown story type {(int)type}");
                else if (type != MetaStoryType.None && !seen.Add(type)) problems.Add($"{name}: story {type} is listed twice; the first record is used");
                if (!string.IsNullOrEmpty(story.StoryResourcesPath) && !ContentPaths.IsSafeRelative(story.StoryResourcesPath))
                    problems.Add($"{name}: story {type} has a rejected resource folder '{story.StoryResourcesPath}'");
                var steps = story.StorySteps;
                if (steps == null) continue;
                for (var i = 0; i < steps.Count; i++)
                {
                    var step = steps[i];
                    // Null is tested first because the later branches read Type and Id. The
                    // branches exclude each other, so a step yields at most one message.
                    if (step == null || !Enum.IsDefined(step.Type) || step.Type == MetaStoryStepType.None)
                        problems.Add($"{name}: story {type} step {i} has no kind; it is passed over");
                    else if (step.Type == MetaStoryStepType.Action && string.IsNullOrEmpty(step.Id))
                        problems.Add($"{name}: story {type} step {i} names no scenario");
                    else if (step.Type == MetaStoryStepType.Action && !ContentPaths.IsSafeRelative(step.Id))
                        problems.Add($"{name}: story {type} step {i} names a rejected scenario path '{step.Id}'");
                }
            }
        }
        // All is true for an empty list, so an empty _metaStories is reported as well, while a
        // null one is not.
        if (settings.MetaStories != null && settings.MetaStories.All(s => s == null || s.StoryType != MetaStoryType.HouseDreamAndPurchase))
            problems.Add("_metaStories: no HouseDreamAndPurchase story; the hub runs as after the first story");
        return problems;
    }

    public static void Report(GameSettings settings)
    {
        foreach (var p in Problems(settings)) Log.Error("Configuration: " + p);
    }
}
