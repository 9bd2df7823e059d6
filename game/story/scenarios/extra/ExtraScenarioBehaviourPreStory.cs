namespace Home.GameScenarios.Scenarios;

/// <summary>The base of the incident pre-stories that reach the house through the rooms handler.</summary>
public abstract class ExtraScenarioBehaviourPreStory : ScenarioBehaviour
{
}
