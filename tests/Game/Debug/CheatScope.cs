using Engine;
using Engine.UI;
using Tests.Game.Core;
using Tests.Game.Integration;

namespace Tests.Game.Debug;

/// <summary>A real run of the game whose configuration has the cheat flag on; puts every process-wide switch back.</summary>
public sealed class CheatRun : IDisposable
{
    public MainRoadRun Run { get; }
    public EngineRuntime Rt { get; }

    public CheatRun(bool cheatBuild = true)
    {
        Switches.Reset();
        Rt = EngineRuntime.Reset();
        Run = new MainRoadRun(Rt);
        GameSettings.Instance.EnableCheatBuild = cheatBuild;
        CoreScope.Record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
    }

    public static GameStatistics Record => CoreScope.Record;
    public CheatMenu? Panel => EngineObject.FindObjectOfType<CheatMenu>(true);
    public DebugMenu? Menu => EngineObject.FindObjectOfType<DebugMenu>(true);

    public HomeScreen Boot()
    {
        var hub = Run.Boot(false);
        Run.Seconds(0.5f);
        return hub;
    }

    public T Find<T>(string path) where T : Component
    {
        var scene = SceneManager.GetSceneByName(GameState.CheatPanelScene)!;
        var parts = path.Split('/');
        var root = scene.GetRootGameObjects().First(r => r.name == parts[0]);
        var t = root.transform;
        foreach (var p in parts.Skip(1)) t = t.Find(p)!;
        return t.GetComponent<T>()!;
    }

    public void Key(KeyCode key) => Run.Key(key);

    /// <summary>Waits for a level to load and play, tapping its story dialog away as a player does.</summary>
    public void Level(string name)
    {
        Run.Until(() => GameState.Instance!.LoadedScene is { } s && s.name == name, 8f, name);
        var hud = HUDManager.Instance!;
        for (var i = 0; i < 20 && hud.ActiveElements == HUDManager.HUDElementType.None; i++)
        {
            Run.Seconds(0.5f);
            if (MainRoadRun.Find<StoryScreen>() is { IsClosing: false }) Run.TapFraction(0.87f, 0.84f);
        }
        Run.Until(() => hud.ActiveElements != HUDManager.HUDElementType.None, 2f, name + " playing");
    }

    /// <summary>Focuses a field and types into it as the keyboard does.</summary>
    public void Type(InputField field, string text)
    {
        field.ActivateInputField();
        field.SetTextWithoutNotify("");
        field.AppendText(text);
    }

    public void Dispose()
    {
        Run.Dispose();
        Switches.Reset();
    }
}

/// <summary>The process-wide switches and tuning values back at their defaults.</summary>
public static class Switches
{
    public static void Reset()
    {
        CheatMenu.DebugUI = true;
        CheatMenu.DebugUIAnnouncer = true;
        CheatMenu.UnlockAllContent = false;
        CheatMenu.DebugFPS = false;
        CheatMenu.UseDebugColor = false;
        CheatMenu.DebugColor = Color.white;
        CheatMenu.OfficePlt = 0;
        CheatMenu.KitchenPlt = 0;
        Joystick.MaxIgnoreDelta = 1f;
        Joystick.LoadingTime = 0.5f;
        InteriorPortableObject.DefaultLimitedVelocity = 3f;
    }
}
