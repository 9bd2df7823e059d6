namespace Home.GameScenarios.Scenarios;

/// <summary>The cat house story's intro: the cat on its spot, both walk in and turn, the lines at once.</summary>
public class S01_11_GeneralCatHouse_Intro : CatWalkInIntroScenarioBehaviour
{
}
