/// <summary>Pre-story: the kitchen sink's spray in the house.</summary>
public sealed class S01_Extra_12_Kitchen_Water_Accident_PreStory : ExtraIncidentScenarioBehaviourPreStory
{
}
