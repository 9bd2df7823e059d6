using Engine;
using Engine.UI;
using Game;
using Xunit;

namespace Tests.Game.Integration;

/// <summary>
/// The UI lays out and walks its draw list only for canvases that changed. Played on the real scenes through the
/// pointer with the UI's check switched on: every frame, each canvas left alone must come out of a full layout
/// unchanged and a kept draw list must equal one walked afresh, so an input the change stamps miss shows up here.
/// </summary>
public class UIChangeTrackingTests
{
    static void NoMismatch(UISystem ui) =>
        Assert.True(ui.TrackingMismatches.Count == 0, string.Join("\n", ui.TrackingMismatches));

    [Fact]
    public void HubStoriesPickerWardrobeLevelAndResultMatchAFullRebuildEveryFrame()
    {
        var rt = EngineRuntime.Reset();
        var ui = UISystem.Current;
        ui.VerifyChangeTracking = true;
        using var run = new MainRoadRun(rt);

        // The first story through the pointer: dialogs, the purchase screen, the next-day button coming in.
        var hub = run.Boot();
        run.Seconds(1f);
        NoMismatch(ui);
        // An unlocked hat brings the wardrobe's hub button in on the next visit.
        MainRoadRun.Record.UnlockProduct("hat_crown");

        // The decor picker opened for a set, a cell previewed, closed again.
        hub.ShowButtonItems(HousePartSetType.LivingRoom_Sofa);
        var picker = hub.skinElementsHandler!;
        run.Until(() => picker.gameObject.activeInHierarchy && picker.SkinElements.Count == 3, 1f, "the picker");
        run.Seconds(1.2f);
        picker.SkinElements[2]._button!.onClick.Invoke();
        run.Seconds(0.3f);
        hub.HideButtonItems(false);
        run.Seconds(1f);
        NoMismatch(ui);

        // A day: the level with its HUD, counters and rings, the result screen counting the pay, back to the hub.
        MainRoadTests.StartDay(run, hub, "Level1");
        MainRoadTests.PlayLevelOne(run);
        var result = run.Until(() => MainRoadRun.Find<ResultScreen>(), 5f, "the result screen");
        run.Until(() => result._tutorDayButtonGroup!.alpha > 0.99f, 8f, "the way out");
        run.TapOn(result._tutorDayButton!);
        hub = run.Hub();
        run.Seconds(2f);
        NoMismatch(ui);

        // The story the hub offers next (the friend's) played through its bubble and dialogs.
        run.PlayOfferedStory(hub);
        NoMismatch(ui);

        // The wardrobe from its hub button: the suits' tab, closed by the back key's handler.
        run.Until(() => hub._lookShopBtn!.transform.localScale.X > 0.99f, 3f, "the wardrobe button");
        run.TapOn(hub._lookShopBtn!);
        var wardrobe = run.Until(() => MainRoadRun.Find<WardrobeScreen>(), 3f, "the wardrobe");
        run.Seconds(1f);
        run.TapOn(wardrobe._suitsBtn!);
        run.Seconds(0.5f);
        Assert.Equal(LookType.Suits, wardrobe.Type);
        wardrobe.OnBackButtonPressed(null!);
        run.Until(() => MainRoadRun.Find<WardrobeScreen>() == null, 3f, "the wardrobe closing");
        run.Seconds(1f);

        NoMismatch(ui);
        Assert.Empty(MainRoadRun.Errors());
        // The tracking did skip work: most frames leave most canvases alone and keep the draw list.
        Assert.True(ui.CanvasesSkipped > ui.CanvasesLaidOut, $"laid out {ui.CanvasesLaidOut}, skipped {ui.CanvasesSkipped}");
        Assert.True(ui.DrawListsKept > 0, $"draw lists walked {ui.DrawListsWalked}, kept {ui.DrawListsKept}");
    }
}
