/// <summary>Pre-story: the kitchen fire in the house.</summary>
public sealed class S01_Extra_04_Fire_Alert_PreStory : ExtraIncidentScenarioBehaviourPreStory
{
}
