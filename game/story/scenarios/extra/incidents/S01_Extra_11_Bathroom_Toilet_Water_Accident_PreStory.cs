/// <summary>Pre-story: the toilet's overflow in the house.</summary>
public sealed class S01_Extra_11_Bathroom_Toilet_Water_Accident_PreStory : ExtraIncidentScenarioBehaviourPreStory
{
}
