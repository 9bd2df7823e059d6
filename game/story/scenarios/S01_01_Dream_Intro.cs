/*
 * Plays the opening from the car's arrival to the press on the purchase button. OnInitialize sets
 * the scene before Run: hero hidden, sign shown, door locked. Run then brings the car in, places
 * and shows the hero beside it, walks him to the sign, speaks the lines, adds the missing money
 * and waits for the click. The flag _heroShown links Run to Destroy, so that an early end does not
 * leave the hero invisible.
 */
using System.Collections;
using Engine;

/// <summary>
/// The first story's intro: the hero drives up to the house for sale, walks to its sign, dreams aloud, is topped up
/// to the price of the story's purchase and taps the purchase button under the tutorial hand.
/// </summary>
public class S01_01_Dream_Intro : ScenarioBehaviour
{
    public const string DefaultPurchaseId = "house_purchase";
    public const string TutorialProductId = "home";
    public static readonly Vector3 HeroOffsetFromCar = new(1.4f, 0f, 0f);
    public static readonly Vector3 SignApproach = new(-0.5f, 0f, 1f);
    public static readonly Vector3 ButtonOffset = new(2f, 3f, 0f);

    public ScenarioSimpleButtonHolder? _button;
    public Transform? _cameraPosition;

    bool _heroShown;

    protected override void OnInitialize()
    {
        var registry = LevelObjects;
        if (registry == null) return;
        if (registry.PlayerCharacter is { } hero && hero) hero.gameObject.SetActive(false);
        if (registry.SaleSign is { } sign && sign) sign.gameObject.SetActive(true);
        if (registry.EntranceDoor is { } door && door) door.Locked = true;
    }

    public override IEnumerator Run()
    {
        var runner = ScenariosManager!;
        var registry = LevelObjects!;
        var car = registry.Car is { } carObject && carObject ? carObject.transform : null;
        // Put at the start of its drive before the camera moves, so the car is already in place
        // when the frame is reached.
        if (car != null) car.position = registry.FirstLaneRoadUpPoint;
        if (Required(_cameraPosition, nameof(_cameraPosition)) is { } frame)
            yield return CameraActions.MoveCamera(runner, frame, 5f);
        var drive = new CarMoveAction(car, registry.FirstLaneRoadUpPoint, registry.FirstLaneRoadDownPoint, registry.FirstLaneRoadParkingPoint);
        yield return drive.RunArrive();

        // Without a car the parking point stands in for it. The offset puts the hero 1.4 along X
        // and the rotation turns him to minus X, back towards the car; he is shown only after
        // both, so the jump is not seen.
        var stand = (car != null ? car.position : registry.FirstLaneRoadParkingPoint) + HeroOffsetFromCar;
        PlayerCharacterActions.SetPlayerCharacterPosition(runner, stand);
        PlayerCharacterActions.SetPlayerCharacterRotation(runner, -Vector3.UnitX);
        ShowHero();
        yield return CommonActions.Delay(0.5f);

        if (registry.SaleSign is { } sign && sign)
            yield return PlayerCharacterActions.MovePlayerCharacter(runner, sign.position + SignApproach, CharactersSpeed, false);
        else Log.Error($"Scenario '{name}': the home registry has no sale sign; the hero stays by the car");

        yield return runner.ShowDialog(Lines());

        TopUpToPurchasePrice();
        // With no button there is nothing to wait for, so the scenario ends here; the money has
        // already been added.
        if (Required(_button?.transform, nameof(_button)) is not { } holderTransform) yield break;
        var holder = _button!;
        if (registry.PlayerCharacter is { } hero && hero) holderTransform.position = hero.transform.position + ButtonOffset;
        // Lets at least one frame pass and counts unscaled time, so a slowed or paused game clock
        // does not stretch the wait. At 0.04 s a frame it lasts three frames, 0.12 s.
        float waited = 0f;
        while (waited < 0.1f)
        {
            yield return null;
            waited += Time.unscaledDeltaTime;
        }
        holder.UpdatePosition(true);
        var blocker = TutorialBlocker.Instance;
        if (holder.Button is { } button)
        {
            // The handler takes itself off on the first press, so funnel step 5 is sent once.
            void Pressed(ScenarioSimpleButton _)
            {
                button.Click -= Pressed;
                Analytics.TrackTutorialEvent(5, "", false);
            }
            button.Click += Pressed;
            if (blocker != null && blocker)
                blocker.Show(button.Button, button.transform, 1, TutorialType.None, TutorialProductId, true, true, null,
                    button.transform.position - new Vector3(0f, 30f, 0f));
        }
        yield return runner.WaitForButtonClick(holder);
        // The blocker is hidden only if it is still showing, as it may have been closed by the
        // time the click is handled.
        if (blocker != null && blocker && blocker.IsShown) blocker.Hide();
    }

    /// <summary>The step's lines (the fixed ones when the step has none), sending funnel steps 3 and 4.</summary>
    List<MetaDialogMessage> Lines()
    {
        // An empty array counts as none, which brings in both fixed lines below.
        var given = MetaDialogMessages is { Length: > 0 } lines ? lines : null;
        var result = new List<MetaDialogMessage>
        {
            MetaDialogMessage.CreateDialogMessage(given?[0].Speaker ?? CharacterType.Hero, given?[0].Message ?? "meta_first_floor_intro_dream_dialog_0",
                () => Analytics.TrackTutorialEvent(3, "", false)),
        };
        // Runs for the fixed lines or when the step has a second line. A step with exactly one
        // line therefore gets one message, and funnel step 4 is not sent.
        if (given == null || given.Length > 1)
            result.Add(MetaDialogMessage.CreateDialogMessage(given?[1].Speaker ?? CharacterType.Hero, given?[1].Message ?? "meta_first_floor_intro_dream_dialog_1",
                () => Analytics.TrackTutorialEvent(4, "", false)));
        // Lines from the third on are passed through as they are, with no funnel event attached.
        if (given != null)
            for (int i = 2; i < given.Length; i++) result.Add(given[i]);
        return result;
    }

    /// <summary>The entry the first story's shop step sells ("house_purchase" when it names none).</summary>
    public static string PurchaseId(GameSettings settings)
    {
        var story = settings.GetMetaStoryByType(MetaStoryType.HouseDreamAndPurchase);
        var shop = story?.StorySteps.FirstOrDefault(s => s != null && s.Type == MetaStoryStepType.Shop && !string.IsNullOrEmpty(s.Id));
        return shop?.Id ?? DefaultPurchaseId;
    }

    /// <summary>Adds what the player lacks of the purchase's price, so the tutorial purchase can be paid.</summary>
    public static void TopUpToPurchasePrice()
    {
        var settings = GameSettings.Instance;
        if (settings == null) return;
        var id = PurchaseId(settings);
        var entry = settings._paidProductEcomomySettings.FirstOrDefault(e => e != null && e._id == id);
        if (entry == null) return;
        var record = GameDataSingleton<GameStatistics>.Instance;
        // With a price of 100 and 30 bucks in the record, 70 are added; with 100 or more, nothing
        // is.
        var missing = entry.Price - record.Bucks;
        if (missing <= 0) return;
        record.IncBucks(missing, null);
        // The HUD is only told the amount; the record already holds the money, so a missing HUD
        // does not lose it.
        HUDManager.Instance?.AddBucks(missing, false, 0.3f);
    }

    void ShowHero()
    {
        if (LevelObjects?.PlayerCharacter is { } hero && hero) hero.gameObject.SetActive(true);
        // Set even when no hero was found; from here on Destroy leaves his visibility alone.
        _heroShown = true;
    }

    public override void Destroy()
    {
        // Broken off before the hero left the car: he must not stay hidden.
        if (!_heroShown && LevelObjects?.PlayerCharacter is { } hero && hero && !hero.gameObject.activeSelf) hero.gameObject.SetActive(true);
        base.Destroy();
    }
}
