/// <summary>Ordinary chapter intro: walk, turn, 0.5 s, the step's lines.</summary>
public class S01_04_Bed_Intro : IntroScenarioBehaviour
{
}
