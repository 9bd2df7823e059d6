/// <summary>Pre-story: the shower's puddle in the house.</summary>
public sealed class S01_Extra_08_Bathroom_Shower_Puddle_PreStory : ExtraIncidentScenarioBehaviourPreStory
{
}
