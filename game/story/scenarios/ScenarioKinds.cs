/// <summary>Which kind a scenario class is, and whether a story slot may hold it.</summary>
public static class ScenarioKinds
{
    public static ScenarioKind KindOf(ScenarioBehaviour scenario) =>
        scenario is PreStoryScenarioBehaviour || scenario.GetType().Name.EndsWith("_PreStory", StringComparison.Ordinal)
            ? ScenarioKind.PreStory
            : ScenarioKind.Step;

    /// <summary>The kind name used in log lines: pre-story, intro, outro or scenario.</summary>
    public static string Describe(ScenarioBehaviour scenario)
    {
        var name = scenario.GetType().Name;
        if (KindOf(scenario) == ScenarioKind.PreStory) return "pre-story";
        if (scenario is ISkippable || name.EndsWith("_Intro", StringComparison.Ordinal)) return "intro";
        if (name.EndsWith("_Outro", StringComparison.Ordinal)) return "outro";
        return "scenario";
    }

    /// <summary>
    /// False, with an error naming story, step and kinds, when the template of a step has the wrong kind for its slot:
    /// anything but a pre-story in the pre-story slot, or a pre-story among the steps. A missing template passes here.
    /// </summary>
    public static bool FitsSlot(ScenarioBehaviour? template, MetaStoryStep.Data step, MetaStoryType story, bool preStorySlot)
    {
        if (template == null) return true;
        var kind = KindOf(template);
        if (preStorySlot == (kind == ScenarioKind.PreStory)) return true;
        var slot = preStorySlot ? "pre-story step" : "story step";
        var want = preStorySlot ? "a pre-story" : "an intro, outro or scenario";
        Engine.Log.Error($"Story {story}: the {slot} '{step.Id}' names a scenario of kind {Describe(template)} ({template.GetType().Name}), " +
                         $"not {want}; the step is skipped");
        return false;
    }
}
