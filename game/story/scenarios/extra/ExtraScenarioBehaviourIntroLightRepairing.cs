namespace Home.GameScenarios.Scenarios;

/// <summary>The intro base of the light-repair incidents.</summary>
public abstract class ExtraScenarioBehaviourIntroLightRepairing : ExtraScenarioBehaviourIntro
{
}
