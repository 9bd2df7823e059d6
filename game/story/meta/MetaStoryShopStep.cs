/*
 * Sells a story's product through one of three screens and turns the answer into the step's final
 * state. Run checks the house type first, then the minigame, and falls back to the purchase
 * screen. The routes all report to OnOutcome, which acts only while the step is Active, so the
 * result and close callbacks of one screen settle it once.
 */
using Engine;

/// <summary>
/// A shop step: the hub's decor shop for a decor story, the minigame when one is configured, else the story
/// purchase screen. A purchase stores the story as completed at once; a refusal breaks the story off.
/// </summary>
public sealed partial class MetaStoryShopStep : MetaStoryStep
{
    public const string Placement = "HomeMeta";

    public MetaStoryPaidProduct PaidProduct { get; }
    public MetaStoryType MType { get; }
    public Data SData => StepData;
    public HousePartSetType HousePartType => PaidProduct.HouseType;

    public MetaStoryShopStep(Data stepData, MetaStory story) : base(stepData, story)
    {
        MType = story.StoryType;
        // The house type is derived from the story type; None sends Run past the decor shop.
        PaidProduct = new MetaStoryPaidProduct(MType);
    }

    public override void Run()
    {
        base.Run();
        if (PaidProduct.HouseType != HousePartSetType.None)
        {
            // With no hub to show the shop, the step counts as refused instead of waiting for an
            // answer.
            if (Handler is { } handler) handler.ShowShop(PaidProduct, OnOutcome);
            else OnOutcome(false);
            return;
        }
        var settings = GameSettings.Instance;
        if (settings.IsMiniGameAvailable(MType))
        {
            OpenMiniGame(settings.MiniGameScene(MType));
            return;
        }
        OpenPurchaseScreen(settings);
    }

    /// <summary>The shade falls, then the minigame opens under it; a won or skipped run is the purchase.</summary>
    void OpenMiniGame(string scene)
    {
        var parameters = new MiniGameScreen.Parameters { mnScene = scene, storyType = MType, data = StepData };
        var hud = HUDManager.Instance;
        // A null result counts as not completed. The last callback lifts the shade before
        // reporting a refusal.
        void Open() => MiniGameScreen.Show(parameters, result => OnOutcome(result?.isMiniGameCompleted == true), false, null, _ =>
        {
            HUDManager.Instance?.HideTransitShadow(null);
            OnOutcome(false);
        });
        // Without a HUD there is no shade to wait for, so the minigame opens directly.
        if (hud != null) hud.ShowTransitShadow(Open, 0f);
        else Open();
    }

    void OpenPurchaseScreen(GameSettings settings)
    {
        // An empty id is not looked up, and the first entry with the same id wins.
        var entry = string.IsNullOrEmpty(StepData.Id) ? null : settings._paidProductEcomomySettings.FirstOrDefault(e => e != null && e._id == StepData.Id);
        if (entry == null)
        {
            Log.Error($"Story {MType}: shop step '{StepData.Id}' names no economy entry; the story is broken off");
            OnOutcome(false);
            return;
        }
        // Tutorial mode is on only for HouseDreamAndPurchase; there the popup withholds its close
        // button while payment is possible.
        var parameters = new MetaStoryPurchaseScreen.Parameters
        {
            sprite = settings.GetMetaStoryImage(MType),
            description = settings.GetMetaPurchaseDescriptionByType(MType)?.Description,
            id = entry.Id,
            price = entry.Price,
            currencyType = entry.CurrencyType,
            placement = Placement,
            isTutorial = MType == MetaStoryType.HouseDreamAndPurchase,
        };
        MetaStoryPurchaseScreen.Show(parameters, result => OnOutcome(result?.ProductWasPurchased == true), false, null,
            _ => OnOutcome(false));
    }

    void OnOutcome(bool bought)
    {
        // The first answer moves the state off Active, so a later refusal from a closing screen
        // cannot undo a purchase.
        if (StepState != State.Active) return;
        if (bought)
        {
            // Stored before the state changes, so the story is already saved when anything reacts
            // to Completed.
            metaStory.SaveActiveStoryAsComplited();
            StepState = State.Completed;
        }
        else StepState = State.Interrupted;
    }

    public override bool TrySkip() => false;
}
