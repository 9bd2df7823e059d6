using Engine;

namespace Home.GameScenarios.Scenarios;

/// <summary>
/// The blackout story's intro: the ordinary walk-in over its two targets, which it also reports as the placements (so
/// the walk and the turn end at once). <see cref="TurnOffTheLigth"/> is for the template's wiring (an animation event):
/// the room goes dark around the hero until the story ends or breaks off.
/// </summary>
public class S01_21_Blackout_Intro : IntroScenarioBehaviour
{
    public static readonly Vector3 HighlightOffset = new(0f, 1f, 0f);

    public Transform? _heroTargetPoint;
    public Transform? _girlTargetPoint;

    protected override Transform? HeroTarget => Required(_heroTargetPoint, nameof(_heroTargetPoint));

    protected override Transform? GirlTarget => Required(_girlTargetPoint, nameof(_girlTargetPoint));

    public override Transform? GetPlayerTransform() => _heroTargetPoint;

    public override Transform? GetGirlTransform() => _girlTargetPoint;

    public void TurnOffTheLigth()
    {
        var hero = LevelObjects?.PlayerCharacter;
        var highlighter = TutorialHighlighter.Instance;
        if (hero == null || !hero || highlighter == null || !highlighter)
        {
            Log.Error($"Scenario '{name}': no {(highlighter == null || !highlighter ? "tutorial highlighter" : "hero")} for the light-off highlight; it is skipped");
            return;
        }
        StoryScopedHighlights.Show(highlighter, hero.transform, HighlightOffset);
    }
}
