/// <summary>Pre-story: the puddle by the bath in the house.</summary>
public sealed class S01_Extra_07_Bathroom_Bath_Puddle_PreStory : ExtraIncidentScenarioBehaviourPreStory
{
}
