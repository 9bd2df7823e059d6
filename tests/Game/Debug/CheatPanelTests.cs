/*
 * Drives the cheat panel as a user would, through keys, fields, drop-downs and buttons, in a
 * running cheat build. CheatRun boots the game and hands out the panel and menu, and its Run
 * advances simulated time until a screen or scene appears. Boot has to come before the panel is
 * used, and F1 opens it. Effects are read from the game record, the loaded scenes, the HUD and the
 * static switches of CheatMenu.
 */
using Engine;
using Engine.Platform;
using Engine.UI;
using Tests.Game.Flow;
using Tests.Game.Integration;
using Xunit;

namespace Tests.Game.Debug;

/// <summary>The cheat panel and its keys on the real boot scene, hub and levels of a cheat build.</summary>
public class CheatPanelTests
{
    static GameStatistics Record => CheatRun.Record;

    [Fact]
    public void F1AndF2OpenAndCloseThePanelAndTheMenuButNotWhileTyping()
    {
        using var cheat = new CheatRun();
        cheat.Boot();
        var panel = cheat.Panel!;
        var menu = cheat.Menu!;
        Assert.False(panel.IsActive);
        Assert.False(menu.IsActive);
        Assert.NotNull(EngineObject.FindObjectOfType<UIFpsCounter>(true));

        cheat.Key(KeyCode.F1);
        Assert.True(panel.IsActive);
        Assert.True(panel._canvas!.enabled);
        cheat.Key(KeyCode.F2);
        Assert.True(menu.IsActive);

        // typing "10" into the level field, then A and F1: no wardrobe, no photo, the panel stays
        cheat.Type(panel._levelNumber!, "10");
        cheat.Key(KeyCode.Alpha1);
        cheat.Key(KeyCode.Alpha0);
        cheat.Key(KeyCode.A);
        cheat.Key(KeyCode.F1);
        cheat.Key(KeyCode.F2);
        // Gives a wardrobe screen time to open if the A key had got through, so that finding none
        // means something.
        cheat.Run.Seconds(0.5f);
        Assert.True(panel.IsActive);
        Assert.True(menu.IsActive);
        Assert.Null(MainRoadRun.Find<WardrobeScreen>());
        // Ends the typing state; while the field has the focus, the F1 and F2 presses below would
        // be ignored as well.
        panel._levelNumber!.DeactivateInputField();

        cheat.Key(KeyCode.F1);
        cheat.Key(KeyCode.F2);
        Assert.False(panel.IsActive);
        Assert.False(menu.IsActive);
        cheat.Key(KeyCode.F1);
        panel._close!.onClick.Invoke();
        Assert.False(panel.IsActive);
    }

    [Fact]
    public void AddingBucksJumpsTheCounterWithoutAnalytics()
    {
        using var cheat = new CheatRun();
        cheat.Boot();
        cheat.Key(KeyCode.F1);
        var before = Record.Bucks;
        // The count is compared after the click, so an analytics event of any kind would fail the
        // test, not only one about currency.
        var events = PublisherKit.SentEvents.Count;
        cheat.Panel!._addBucks!.onClick.Invoke();
        // A tenth of a second is all the HUD gets: it has to show the new sum at once and not
        // count up to it.
        cheat.Run.Seconds(0.1f);
        Assert.Equal(before + 10000, Record.Bucks);
        Assert.Equal(Record.Bucks, cheat.Run.Hud.Bucks);
        Assert.Equal(events, PublisherKit.SentEvents.Count);
    }

    [Fact]
    public void LevelsLoadByNumberNameAndNextAndBadNumbersChangeNothing()
    {
        using var cheat = new CheatRun();
        var hub = cheat.Boot();
        cheat.Key(KeyCode.F1);
        var panel = cheat.Panel!;
        var index = Record.LevelIndex;
        // Level numbers start at 1, so 0 and -3 are refused, as are empty text, words, fractions,
        // a number beyond int and 1000001.
        foreach (var bad in new[] { "", "abc", "0", "-3", "99999999999", "1000001", "1.5" })
        {
            panel._levelNumber!.text = bad;
            panel._buttonLoadLevelNumber!.onClick.Invoke();
            cheat.Run.Seconds(0.3f);
            // Checked after 0.3 seconds, when a load that had been accepted would show as a
            // closing hub, a loaded scene, a moved index or a pending load.
            Assert.False(hub.IsClosing, $"'{bad}' closed the hub");
            Assert.Null(GameState.Instance!.LoadedScene);
            Assert.Equal(index, Record.LevelIndex);
            Assert.Equal(CheatMenu.LoadType.None, panel.PendingLoad);
        }

        void Loaded(string name) => cheat.Level(name);

        panel._levelNumber!.text = "3";
        panel._buttonLoadLevelNumber!.onClick.Invoke();
        Loaded("Level3");
        Assert.Null(FlowRun.OpenHub());
        // After a load by number both inputs must agree, so the name list has to follow the number
        // field.
        Assert.Equal(("3", "Level3"), (panel._levelNumber!.text, panel._levelName!.options[panel._levelName.value].text));

        // Sets the choice without raising the change event, so that only the button can start the
        // load. The list index serves as the option index, which needs both lists in the same
        // order.
        panel._levelName!.SetValueWithoutNotify(GameSettings.Instance.GetLevelList().IndexOf("Level5"));
        panel._buttonLoadLevelName!.onClick.Invoke();
        Loaded("Level5");
        // The index counts from 0 and the number from 1: Level5 is index 4, and the next level is
        // index 5, shown as "6".
        Assert.Equal(4, Record.LevelIndex);

        panel._nextLevel!.onClick.Invoke();
        Loaded("Level6");
        Assert.Equal(5, Record.LevelIndex);
        Assert.Equal("6", panel._levelNumber!.text);

        panel._levelNumber!.text = "1";
        panel._buttonLoadLevelNumber!.onClick.Invoke();
        Loaded("Level1");
        // Four levels have been loaded by now; finding a single level scene shows that each load
        // removed the one before it.
        Assert.Single(Enumerable.Range(0, SceneManager.sceneCount).Select(SceneManager.GetSceneAt),
            s => s.name.StartsWith("Level"));
        Assert.Empty(MainRoadRun.Errors());
    }

    [Fact]
    public void TheMinigameDropDownOpensTheMinigameFromTheHubAndTheAnnouncerToggleStartsItAtOnce()
    {
        using var cheat = new CheatRun();
        cheat.Boot();
        cheat.Key(KeyCode.F1);
        var panel = cheat.Panel!;
        // The toggle writes a static switch that the minigame obeys when it starts, so it has to
        // be set before the load button is pressed.
        panel._uiAnnouncer!.isOn = false;
        Assert.False(CheatMenu.DebugUIAnnouncer);
        panel._miniGameName!.value = 1;
        panel._buttonLoadMiniGameName!.onClick.Invoke();
        Assert.False(panel.IsActive);
        var screen = cheat.Run.Until(() => MainRoadRun.Find<MiniGameScreen>(), 4f, "the minigame screen");
        Assert.Equal("Ropes_Easy", screen.ScreenParameters.mnScene);
        var root = cheat.Run.Until(() => screen.Root, 4f, "the minigame root");
        // One second is the limit for reaching InProgress, which a start that waited for the
        // announcer would miss.
        cheat.Run.Until(() => root.GameState == MiniGameBase.State.InProgress, 1f, "a start without the announcer");
        Assert.Contains(PublisherKit.SentEvents, e => e.Name == "minigame_start" && (string?)e["text1"] == "None");
    }

    [Fact]
    public void TheUIToggleHidesTheHudRootAndTheStickAndTheColourStaysOnANewLevel()
    {
        using var cheat = new CheatRun();
        cheat.Boot();
        cheat.Key(KeyCode.F1);
        var panel = cheat.Panel!;
        panel._levelNumber!.text = "2";
        panel._buttonLoadLevelNumber!.onClick.Invoke();
        cheat.Level("Level2");
        // Keeps the level's own colour, because switching the override off has to bring back
        // exactly this one.
        var levelColour = GameplayCamera.Instance!.Camera!.backgroundColor;

        panel._ui!.isOn = false;
        Assert.False(cheat.Run.Hud._rootUI!.activeSelf);
        var joystick = Joystick.Instance!;
        // Pressing is what normally shows the stick, so this proves that the hidden UI wins. It is
        // released before the toggle changes, so that the next press counts as a new one.
        joystick.Pressed = true;
        Assert.False(joystick._stick!.gameObject.activeSelf);
        joystick.Pressed = false;
        panel._ui!.isOn = true;
        Assert.True(cheat.Run.Hud._rootUI!.activeSelf);
        joystick.Pressed = true;
        Assert.True(joystick._stick!.gameObject.activeSelf);
        joystick.Pressed = false;

        var red = new Color(1f, 0f, 0f, 1f);
        // Picking a colour must change nothing yet; it reaches the camera only while the
        // use-colour toggle is on.
        panel._colorPicker!.SetColor(red);
        Assert.Equal(levelColour, GameplayCamera.Instance!.Camera!.backgroundColor);
        panel._useColor!.isOn = true;
        Assert.Equal(red, GameplayCamera.Instance!.Camera!.backgroundColor);
        panel._useColor!.isOn = false;
        Assert.Equal(levelColour, GameplayCamera.Instance!.Camera!.backgroundColor);
        // Left on across the level change: the camera of the new level must get the red too, not
        // only the one that was there when the toggle was set.
        panel._useColor!.isOn = true;
        panel._nextLevel!.onClick.Invoke();
        cheat.Level("Level3");
        Assert.Equal(red, GameplayCamera.Instance!.Camera!.backgroundColor);
        Assert.True(panel._useColor!.isOn);
    }

    [Fact]
    public void ProgressAndRoomEntriesReopenTheHubAndGoBackToTheirFirstEntry()
    {
        using var cheat = new CheatRun();
        var hub = cheat.Boot();
        cheat.Key(KeyCode.F1);
        var panel = cheat.Panel!;
        // Any level other than 2 would do; it makes the reset to 2 visible.
        Record.LevelIndex = 7;
        // Assigning the value runs the entry at once. The drop-down then returns to 0, because it
        // reports only changes and could not run the same entry twice otherwise.
        panel._unlockProducts!.value = (int)CheatMenu.UnlockType.Reset_2;
        Assert.Equal(0, panel._unlockProducts.value);
        Assert.False(panel.IsActive);
        Assert.Equal((2, 2), (Record.LevelIndex, Record.RoomPoints));
        // The old hub can still be found while it closes, so the wait accepts only a different
        // instance.
        var reopened = cheat.Run.Until(() => FlowRun.OpenHub() is { } h && !ReferenceEquals(h, hub) ? h : null, 8f, "the new hub");
        // Leaves time for the old hub's scene to unload before the test counts hub scenes and
        // expects one.
        cheat.Run.Seconds(1f);
        Assert.Single(Enumerable.Range(0, SceneManager.sceneCount).Select(SceneManager.GetSceneAt), s => s.name == HomeScreen.SceneName);

        cheat.Key(KeyCode.F1);
        panel._unlockRooms!.value = (int)RoomType.Kitchen;
        Assert.Equal(0, panel._unlockRooms.value);
        cheat.Run.Until(() => FlowRun.OpenHub() is { } h && !ReferenceEquals(h, reopened) ? h : null, 8f, "the hub again");
        Assert.Empty(MainRoadRun.Errors());
    }

    [Fact]
    public void PalettesSwapTheTexturesOfTheirMaterialsAndIgnoreBadIndices()
    {
        using var cheat = new CheatRun();
        cheat.Boot();
        var panel = cheat.Panel!;
        var floor = panel._officeMaterials[0]!;
        var kitchen = panel._kitchenMaterials[0]!;
        // Keeps the texture of the first material of each group; the clean-up gives it to the
        // whole group, so the group is taken to share one texture at the start.
        var (floorTex, kitchenTex) = (floor.mainTexture, kitchen.mainTexture);
        // The palettes change material objects that may outlive this test, so the textures are put
        // back even when an assert fails.
        try
        {
            panel.OfficePaletteChange(2);
            Assert.Same(panel._officeTextures[2], floor.mainTexture);
            Assert.Same(panel._officeTextures[2], panel._officeMaterials[1]!.mainTexture);
            panel.KitchenPaletteChange(1);
            Assert.Same(panel._kitchenTextures[1], kitchen.mainTexture);
            // Three textures make 0 to 2 valid. -1, 3 and int.MaxValue must leave both the
            // textures and the stored palette numbers 2 and 1 as they were.
            foreach (var bad in new[] { -1, 3, int.MaxValue })
            {
                panel.OfficePaletteChange(bad);
                panel.KitchenPaletteChange(bad);
            }
            Assert.Equal((2, 1), (CheatMenu.OfficePlt, CheatMenu.KitchenPlt));
            Assert.Same(panel._officeTextures[2], floor.mainTexture);
            Assert.Equal(3, panel._officeTextures.Count(t => t != null));
            Assert.Equal(3, panel._kitchenTextures.Count(t => t != null));
        }
        finally
        {
            foreach (var m in panel._officeMaterials) m!.mainTexture = floorTex;
            foreach (var m in panel._kitchenMaterials) m!.mainTexture = kitchenTex;
        }
    }
}
