/// <summary>Pre-story: the smoking microwave in the house.</summary>
public sealed class S01_Extra_19_Kitchen_Microwave_Accident_PreStory : ExtraIncidentScenarioBehaviourPreStory
{
}
