namespace Home.GameScenarios.Scenarios;

/// <summary>Ordinary chapter outro: 2.5 s, the hero back to normal, the step's lines.</summary>
public class S01_11_GeneralCatHouse_Outro : OrdinaryOutroScenarioBehaviour
{
}
