/// <summary>Pre-story: the muddy car in the house.</summary>
public sealed class S01_Extra_18_Street_Dirty_Car_PreStory : ExtraIncidentScenarioBehaviourPreStory
{
}
