/// <summary>Pre-story: the fireplace smoke in the house.</summary>
public sealed class S01_Extra_15_LivingRoom_Fireplace_Accident_PreStory : ExtraIncidentScenarioBehaviourPreStory
{
}
