using Engine;
using Engine.UI;
using Xunit;

namespace Tests.Game.Integration;

/// <summary>
/// What the player sees of the HUD and its screens, through the real scenes' layout in the 540 x 960 window and in a
/// wider one: the skip button, the stars preview's shine, the counters under and over screens, the stars button, and
/// the padlock on the rooms' badges.
/// </summary>
public class VisibleUiLayoutTests
{
    public static TheoryData<int, int> Windows => new() { { 540, 960 }, { 900, 1000 } };

    static T? Find<T>() where T : class => MainRoadRun.Find<T>();

    static void Inside((Vector2 min, Vector2 max) r, Rect area, string what)
    {
        Assert.True(r.min.X >= area.xMin - 0.5f && r.min.Y >= area.yMin - 0.5f && r.max.X <= area.xMax + 0.5f && r.max.Y <= area.yMax + 0.5f,
            $"{what} spans {r.min}..{r.max}, outside {area.xMin},{area.yMin}..{area.xMax},{area.yMax}");
    }

    static int CountersOrder(MainRoadRun run) => run.Hud._resourcesCounters!.GetComponent<Canvas>()!.effectiveSortingOrder;

    [Theory]
    [MemberData(nameof(Windows))]
    public void Hub_stars_button_preview_shine_counters_and_padlocks(int width, int height)
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt, width: width, height: height);
        // Zones are off in the configuration and switched on only by the remote override.
        TollexGameConfig.Use(new TollexGameConfig { GameSettingsJson = """{"_isZonesEnabled": true}""" });
        // A later visit: right after the first story only the next-day button takes touches.
        MainRoadRun.Record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
        var hub = run.Boot();
        run.Seconds(3f);
        Assert.True(GameSettings.Instance.IsZonesEnabled);
        var starsButton = run.Hud._starsButton!;
        Assert.True(starsButton.gameObject.activeInHierarchy, "no stars button with zones on by the override");

        // The counters sort with the HUD, under a screen and its shade.
        run.Hud.ShowSettings();
        var settings = run.Until(() => Find<SettingsScreen>(), 3f, "the settings screen");
        run.Seconds(0.5f);
        Assert.True(CountersOrder(run) < settings.Order, $"counters {CountersOrder(run)} over the settings screen {settings.Order}");
        run.Key(KeyCode.Escape);
        run.Until(() => Find<SettingsScreen>() == null, 3f, "the settings screen closing");

        // The stars preview lifts the stars counter above its shade and puts its shine on the star icon.
        run.TapOn(starsButton);
        var preview = run.Until(() => Find<StarsPreviewScreen>(), 3f, "the stars preview");
        run.Seconds(1f);
        var shine = MainRoadRun.ScreenCentre(preview._starShine!);
        var icon = MainRoadRun.ScreenCentre(run.Hud._starsCounterImage!);
        Assert.True(Vector2.Distance(shine, icon) < 2f, $"shine at {shine}, star icon at {icon}");
        Assert.True(run.Hud.StarsCounter!.GetComponent<Canvas>()!.effectiveSortingOrder > preview.Order, "the stars counter stays under the preview's shade");
        Assert.True(CountersOrder(run) < preview.Order, "the bucks counter was lifted too");
        run.Key(KeyCode.Escape);
        run.Until(() => Find<StarsPreviewScreen>() == null, 3f, "the stars preview closing");

        // Locked rooms wear a badge whose padlock is drawn, not a blank square.
        var badges = EngineObject.FindObjectsOfType<HouseRoomLockElement>().Where(b => b.gameObject.activeInHierarchy).ToList();
        Assert.NotEmpty(badges);
        var drawn = badges[0]._lockIcon!.transform.Find("Glyph")!.GetComponent<Image>();
        Assert.True(drawn != null && drawn.isActiveAndEnabled, "the badge's padlock is not drawn");
        var glyph = drawn!;
        var pixels = glyph.sprite!.texture.GetPixels();
        var covered = pixels.Count(p => p.a > 0.5f) / (float)pixels.Length;
        Assert.InRange(covered, 0.25f, 0.7f);
        var (min, max) = MainRoadRun.ScreenRect(glyph);
        Assert.True(max.X - min.X > 10f && max.Y - min.Y > 10f, $"padlock {min}..{max}");
        Assert.NotNull(hub);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Result_pay_lifts_the_counters_and_the_skip_button_sits_inside_the_safe_area(int width, int height)
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt, width: width, height: height);
        var hub = run.Boot();
        run.Seconds(3f);
        MainRoadTests.StartDay(run, hub, "Level1");
        run.Flow.CompleteScene(0f);
        var result = run.Until(() => Find<ResultScreen>(), 5f, "the result screen");
        Assert.True(CountersOrder(run) < result.Order, "counters over the result screen's shade before the pay");
        run.Until(() => result._tutorDayButtonGroup!.alpha > 0.99f, 8f, "the way out");
        run.TapOn(result._tutorDayButton!);
        run.Seconds(0.3f);
        Assert.True(CountersOrder(run) > result.Order, "the bucks fly to a counter under the result screen's shade");
        hub = run.Hub();
        run.Until(() => Find<ResultScreen>() == null, 3f, "the result screen gone");
        Assert.Equal(run.Hud.GetComponent<Canvas>()!.sortingOrder, CountersOrder(run));

        run.Seconds(3f);
        MainRoadTests.StartDay(run, hub, "Level2");
        run.Seconds(3.5f);
        run.Hud.IsSkipShown = true;
        run.Seconds(1f);
        var button = run.Hud._slipButton!;
        Assert.True(button.gameObject.activeInHierarchy);
        Inside(MainRoadRun.ScreenRect(button), Screen.safeArea, "the skip button");
        var label = button.GetComponentsInChildren<Text>().Single(t => t.text.Length > 0);
        Inside(MainRoadRun.ScreenRect(label), Screen.safeArea, "the SKIP label");
    }
}
