/// <summary>Pre-story: the cat's mess on the living-room floor in the house.</summary>
public sealed class S01_Extra_13_LivingRoom_Cat_Barf_PreStory : ExtraIncidentScenarioBehaviourPreStory
{
}
