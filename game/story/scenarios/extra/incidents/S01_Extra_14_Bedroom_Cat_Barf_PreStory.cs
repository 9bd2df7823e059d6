/// <summary>Pre-story: the cat's mess on the bedroom floor in the house.</summary>
public sealed class S01_Extra_14_Bedroom_Cat_Barf_PreStory : ExtraIncidentScenarioBehaviourPreStory
{
}
