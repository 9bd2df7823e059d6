/// <summary>Walk-in intro that places only the hero: the girl starts wherever she is.</summary>
public class S01_07_BathroomAccident_Intro : WalkInIntroScenarioBehaviour, IPlayerTransformScenario
{
}
