/// <summary>Pre-story: the clawed couch in the house.</summary>
public sealed class S01_Extra_05_Break_Couch_PreStory : ExtraIncidentScenarioBehaviourPreStory
{
}
