/*
 * Proves that cheats are off in the shipped settings and that a run without the flag offers no way
 * to reach them. The first test reads the content file and then the settings loaded from a fresh
 * runtime; the second boots a CheatRun with the flag off, presses the cheat keys and looks for any
 * effect.
 */
using Engine;
using Engine.Content;
using Newtonsoft.Json.Linq;
using Xunit;

namespace Tests.Game.Debug;

/// <summary>What players get: the shipped content has no cheats, whatever the keys.</summary>
public class ReleaseBuildTests
{
    [Fact]
    public void TheShippedFlagIsOff()
    {
        // Reads the raw file as well as the loaded settings. A missing key also counts as off,
        // since Value<bool> then returns false.
        var json = JObject.Parse(File.ReadAllText(Path.Combine(ContentPaths.Root, "GameSettings.json")));
        Assert.False(json.Value<bool>("_enableCheatBuild"));
        EngineRuntime.Reset();
        Assert.False(GameSettings.Instance.EnableCheatBuild);
    }

    [Fact]
    public void AReleaseRunHasNoPanelNoMenuNoKeysAndNoCounter()
    {
        using var cheat = new CheatRun(cheatBuild: false);
        var hub = cheat.Boot();
        Assert.Null(SceneManager.GetSceneByName(GameState.CheatPanelScene));
        Assert.Null(cheat.Panel);
        Assert.Null(cheat.Menu);
        Assert.Null(EngineObject.FindObjectOfType<UIFpsCounter>(true));
        Assert.Null(EngineObject.FindObjectOfType<CheatPanelKeys>(true));
        cheat.Key(KeyCode.F1);
        cheat.Key(KeyCode.F2);
        cheat.Run.Seconds(0.3f);
        Assert.Null(SceneManager.GetSceneByName(GameState.CheatPanelScene));
        Assert.False(hub.IsClosing);
        // CheatRun set these defaults before booting, so the comparison shows that neither the
        // boot nor the two keys changed them.
        Assert.Equal((true, true, false, false, false, Color.white),
            (CheatMenu.DebugUI, CheatMenu.DebugUIAnnouncer, CheatMenu.UnlockAllContent, CheatMenu.DebugFPS,
             CheatMenu.UseDebugColor, CheatMenu.DebugColor));
        Assert.Equal((1f, 0.5f), (Joystick.MaxIgnoreDelta, Joystick.LoadingTime));
    }
}
