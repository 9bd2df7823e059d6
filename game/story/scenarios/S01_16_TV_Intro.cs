using Engine;

/// <summary>Ordinary intro that reports its own start points to the story.</summary>
public class S01_16_TV_Intro : IntroScenarioBehaviour
{
    public Transform? _heroMoveStartPoint;
    public Transform? _girlMoveStartPoint;

    public override Transform? GetPlayerTransform() => _heroMoveStartPoint;

    public override Transform? GetGirlTransform() => _girlMoveStartPoint;
}
