/// <summary>Whose wandering spot a spot is.</summary>
public enum AILocationTargetType
{
    Girl = 0,
    Cat = 1,
}
