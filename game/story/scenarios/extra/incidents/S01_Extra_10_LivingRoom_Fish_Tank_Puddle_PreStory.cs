/// <summary>Pre-story: the spilt fish tank in the house.</summary>
public sealed class S01_Extra_10_LivingRoom_Fish_Tank_Puddle_PreStory : ExtraIncidentScenarioBehaviourPreStory
{
}
