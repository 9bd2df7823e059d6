/// <summary>The standard intro: the walk-in, with hero and girl placed at the story room's anchors.</summary>
public class IntroScenarioBehaviour : WalkInIntroScenarioBehaviour, IPlayerTransformScenario, IGirlTransformScenario
{
}
