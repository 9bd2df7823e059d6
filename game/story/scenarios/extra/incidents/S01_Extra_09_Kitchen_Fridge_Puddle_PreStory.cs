/// <summary>Pre-story: the fridge's puddle in the house.</summary>
public sealed class S01_Extra_09_Kitchen_Fridge_Puddle_PreStory : ExtraIncidentScenarioBehaviourPreStory
{
}
