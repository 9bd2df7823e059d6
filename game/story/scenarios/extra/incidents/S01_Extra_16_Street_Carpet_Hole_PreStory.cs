/// <summary>Pre-story: the hole in the carpet in the house.</summary>
public sealed class S01_Extra_16_Street_Carpet_Hole_PreStory : ExtraIncidentScenarioBehaviourPreStory
{
}
