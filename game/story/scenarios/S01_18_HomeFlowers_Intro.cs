namespace Home.GameScenarios.Scenarios;

/// <summary>The flowers story's intro: the cat on its spot, both walk in and turn, the lines at once.</summary>
public class S01_18_HomeFlowers_Intro : CatWalkInIntroScenarioBehaviour
{
}
