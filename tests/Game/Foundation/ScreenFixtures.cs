/*
 * Supplies the screens, the HUD and the scenes that the screen and shade tests share.
 * ScreenScenes.Register ties each screen's scene name to a builder that makes the objects in code,
 * so calling Show on a screen class loads a scene without any asset. MakeHud builds a HUD with a
 * real UIShadow and counts the requests it gets. Tests then move time on with Frames and fetch the
 * live screen with Find.
 */
using Brantor;
using Engine;
using Engine.UI;

namespace Tests.Game.Foundation;

/// <summary>A screen for the framework tests: records what it is given and closes on request.</summary>
public sealed class TestScreen : UIScreen<TestScreen, string, string>
{
    public string? Loaded;
    public int LoadedCalls;
    /// <summary>
    /// The order at the moment OnLoaded ran, kept apart from the current Order to prove that the
    /// screen was placed before it was told it had loaded.
    /// </summary>
    public int LoadedOrder;
    /// <summary>
    /// Null leaves the event's result untouched, so a test can also see what the default result
    /// does.
    /// </summary>
    public BackButtonPressedEventResult? BackAnswer;
    public bool CloseOnBack;
    public int BackPresses;

    protected override void OnLoaded(string? screenParameters)
    {
        Loaded = screenParameters;
        LoadedCalls++;
        LoadedOrder = Order;
    }

    public override void OnBackButtonPressed(IBackButtonPressedEventArgs args)
    {
        BackPresses++;
        // Close is called before the result is set, so a screen can both close and give an answer
        // for the same press.
        if (CloseOnBack) Close("back");
        if (BackAnswer is { } a) args.Result = a;
    }

    public void CloseWith(string? result) => Close(result);
}

/// <summary>A second screen class, for stacking.</summary>
public sealed class OtherTestScreen : UIScreen<OtherTestScreen, object, object>
{
}

/// <summary>Stands in for the HUD: holds the transit shade.</summary>
public sealed class TestHud : Behaviour, IHudHost
{
    public UIShadow? Shade;
    public int Shows, Hides;

    /// <summary>
    /// Shade has to be assigned before this is called; MakeHud does that before handing the HUD
    /// out.
    /// </summary>
    public void ShowTransitShadow(Action? callback, float delay = 0f) { Shows++; Shade!.Show(callback, delay); }
    public void HideTransitShadow(Action? callback) { Hides++; Shade!.Hide(callback); }
    public RectTransform? SurfaceRect => transform as RectTransform;
}

static class ScreenScenes
{
    /// <summary>
    /// The canvas starts with sorting order 77 so that a test can tell an order left alone from one
    /// given by the layout, which counts up from 1.
    /// </summary>
    public static void Register(bool excluded = false)
    {
        SceneSources.RegisterBuilder(TestScreen.SceneName, scene =>
        {
            var root = new GameObject("TestScreen");
            root.AddComponent<RectTransform>();
            root.AddComponent<Canvas>().sortingOrder = 77;
            // The screen component sits on the root object, which is where the loader looks for
            // it.
            root.AddComponent<TestScreen>()._excludeFromLayout = excluded;
        });
        SceneSources.RegisterBuilder(OtherTestScreen.SceneName, scene =>
        {
            var root = new GameObject("OtherTestScreen");
            root.AddComponent<RectTransform>();
            root.AddComponent<Canvas>();
            root.AddComponent<OtherTestScreen>();
        });
    }

    public static TestHud MakeHud()
    {
        var go = new GameObject("HUD");
        go.AddComponent<RectTransform>();
        go.AddComponent<Canvas>();
        var shadeGo = new GameObject("Shade");
        shadeGo.transform.SetParent(go.transform, false);
        shadeGo.AddComponent<RectTransform>();
        shadeGo.AddComponent<Image>();
        var shade = shadeGo.AddComponent<UIShadow>();
        var hud = go.AddComponent<TestHud>();
        hud.Shade = shade;
        return hud;
    }

    public static T? Find<T>() where T : class => EngineObject.FindObjectOfType<T>();

    /// <summary>
    /// Ticks n frames of 1/60 s, so 30 frames make half a second.
    /// </summary>
    public static void Frames(EngineRuntime rt, int n)
    {
        for (int i = 0; i < n; i++) rt.Tick(1 / 60f);
    }
}
