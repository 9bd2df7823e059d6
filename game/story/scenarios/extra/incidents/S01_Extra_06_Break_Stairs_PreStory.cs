/// <summary>Pre-story: the broken stair in the house.</summary>
public sealed class S01_Extra_06_Break_Stairs_PreStory : ExtraIncidentScenarioBehaviourPreStory
{
}
