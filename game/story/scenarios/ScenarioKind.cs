/// <summary>The kind a scenario class plays in a story: a pre-story switches the house into the story's state when the
/// story is created; every other kind (intro, outro, special) is one of the story's steps.</summary>
public enum ScenarioKind
{
    PreStory,
    Step,
}
