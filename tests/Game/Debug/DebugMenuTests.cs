/*
 * Checks the debug menu's entries against the objects they edit: an entry must show its owner's
 * value, store good input and refuse bad input. The tests start from a CheatRun, either through
 * InLevel, which opens the cheat panel and loads a level, or at the hub after Boot for the UI
 * selector. They then look entries up by type and call their handlers or click their buttons
 * directly. Some entries write process-wide statics, so each test holds its run in a using
 * declaration, whose Dispose resets them.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Tests.Game.Flow;
using Xunit;

namespace Tests.Game.Debug;

/// <summary>The debug menu's entries on a real level of a cheat build.</summary>
public class DebugMenuTests
{
    /// <summary>
    /// Formats in the current culture because the tests parse and compare field text in it: 7.5
    /// becomes "7,5" where the comma is the decimal sign.
    /// </summary>
    static string Show(float v) => v.ToString(CultureInfo.CurrentCulture);

    static T Entry<T>() where T : Component => EngineObject.FindObjectOfType<T>(true)!;

    /// <summary>
    /// The caller owns the returned run and must dispose it. F1 has to come first, because the
    /// panel holding the number field and the load button is looked up right after it. "Level1" is
    /// typed as "1", while cheat.Level waits for the full scene name and for the HUD to show.
    /// </summary>
    static CheatRun InLevel(string level)
    {
        var cheat = new CheatRun();
        cheat.Boot();
        cheat.Key(KeyCode.F1);
        var panel = cheat.Panel!;
        panel._levelNumber!.text = level.Replace("Level", "");
        panel._buttonLoadLevelNumber!.onClick.Invoke();
        cheat.Level(level);
        panel.Hide();
        return cheat;
    }

    [Fact]
    public void EntriesShowTheirOwnersValuesTakeGoodInputAndRefuseBadInput()
    {
        using var cheat = InLevel("Level1");
        var camera = GameplayCamera.Instance!;
        var hero = EngineObject.FindObjectOfType<PlayerCharacter>()!;

        var size = Entry<CameraSize>();
        Assert.Equal(Show(camera.OrthographicSize), size._inputField!.text);
        var speed = Entry<CharacterSpeed>();
        Assert.Equal(Show(hero.DefaultVelocity), speed._inputField!.text);
        var cooler = EngineObject.FindObjectsOfType<CharacterSpeedWithPropsWithTag>(true).Single(e => e.gameObject.CompareTag("Cooler"));
        Assert.Equal(Show(float.PositiveInfinity), cooler._inputField!.text);

        var cases = new (TypedDebugMenuProperty<GameplayCamera, float>? cam, string text, bool taken)[]
        {
            (size, Show(7.5f), true), (size, "abc", false), (size, "NaN", false), (size, "-2", false), (size, "0", false),
            (size, "", false), (size, Show(float.PositiveInfinity), false),
        };
        foreach (var (entry, text, taken) in cases)
        {
            // Read anew on each pass: the first case moves the camera to 7.5, so the refused
            // inputs after it must leave 7.5, and the field must go back to showing that value.
            var before = camera.OrthographicSize;
            entry!.OnEndEdit(text);
            Assert.Equal(taken ? float.Parse(text, CultureInfo.CurrentCulture) : before, camera.OrthographicSize);
            Assert.Equal(Show(camera.OrthographicSize), entry._inputField!.text);
        }

        // The order matters: the first pair stores 2.5, which the four refused inputs must then
        // leave in place.
        foreach (var (text, expected) in new[] { (Show(2.5f), 2.5f), ("x", 2.5f), ("-1", 2.5f), ("NaN", 2.5f), (Show(float.PositiveInfinity), 2.5f) })
        {
            speed.OnEndEdit(text);
            Assert.Equal(expected, hero.DefaultVelocity);
        }
        var turn = Entry<CharacterRotationSpeed>();
        turn.OnEndEdit(Show(90f));
        Assert.Equal(90f, hero.RotationVelocity);

        // This entry writes a static default rather than an object in the level, so "-4" is judged
        // against the 4 stored just before it.
        var drag = Entry<CharacterDragSpeed>();
        drag.OnEndEdit(Show(4f));
        Assert.Equal(4f, InteriorPortableObject.DefaultLimitedVelocity);
        drag.OnEndEdit("-4");
        Assert.Equal(4f, InteriorPortableObject.DefaultLimitedVelocity);

        // no cooler in this level: a write changes nothing and infinity stays shown
        cooler.OnEndEdit(Show(1f));
        Assert.Equal(Show(float.PositiveInfinity), cooler._inputField!.text);

        var joystick = Entry<JoystickDebugSettings>();
        joystick.OnEndEditLoadingTime(Show(0.8f));
        joystick.OnEndEditMaxIgnoreDelta("zzz");
        joystick.OnEndEditMaxIgnoreDelta("-3");
        // MaxIgnoreDelta is still 1, the default set by Switches.Reset, because "zzz" and "-3"
        // were refused. LoadingTime took its 0.8 regardless, so one field's bad input does not
        // undo the other's.
        Assert.Equal((0.8f, 1f), (Joystick.LoadingTime, Joystick.MaxIgnoreDelta));
        joystick.OnEndEditMaxIgnoreDelta(Show(6f));
        Assert.Equal(6f, Joystick.MaxIgnoreDelta);
        Assert.Equal(Show(6f), joystick._inputFieldMaxIgnoreDelta!.text);

        // The button and a direct Switch call flip the same flag, so the two together bring the
        // camera back to its first mode.
        var fixedBefore = camera.FixedCamera;
        Entry<CameraMode>()._switchButton!.onClick.Invoke();
        Assert.Equal(!fixedBefore, camera.FixedCamera);
        Entry<CameraMode>().Switch();
        Assert.Equal(fixedBefore, camera.FixedCamera);

        var paint = Entry<PaintProgress>();
        Assert.StartsWith("Red layer: 0%", paint._text!.text);
    }

    /// <summary>
    /// Covers both level selectors in one run, so the same menu entries must keep working across
    /// two level changes.
    /// </summary>
    [Fact]
    public void TheSelectorsLoadLevelsRefuseBadNumbersAndANewLevelShowsItsCameraSize()
    {
        using var cheat = InLevel("Level1");
        var size = Entry<CameraSize>();
        // 11 serves as a mark: if the field or the camera still had it after Level2 loads, the old
        // level's edit would have leaked into the new one.
        size.OnEndEdit(Show(11f));
        var byNumber = Entry<SceneSelectionInputField>();
        var count = GameSettings.Instance.GetLevelList().Count;
        // Both edges of the range are tried, 0 and one past the last level, and 99999999999 is
        // larger than an int can hold (2147483647). Time runs after the click so that a load
        // wrongly started has frames in which to begin.
        foreach (var bad in new[] { "0", (count + 1).ToString(), "abc", "", "-1", "99999999999" })
        {
            byNumber._inputField!.text = bad;
            byNumber._button!.onClick.Invoke();
            cheat.Run.Seconds(0.3f);
            Assert.Equal("Level1", GameState.Instance!.LoadedScene?.name);
        }
        // Numbers typed here count from 1, so "2" means Level2.
        byNumber._inputField!.text = "2";
        byNumber._button!.onClick.Invoke();
        cheat.Level("Level2");
        Assert.Equal(Show(GameplayCamera.Instance!.OrthographicSize), size._inputField!.text);
        Assert.NotEqual(11f, GameplayCamera.Instance!.OrthographicSize);

        // from the hub: the hub closes first, then the chosen level plays
        var byName = Entry<SceneSelectionDropdown>();
        Assert.Equal(GameSettings.Instance.GetLevelList(), byName._dropdown!.options.Select(o => o.text));
        // Dropdown values count from 0, so 2 picks the third level. Setting the value without
        // notifying leaves the load to the button click.
        byName._dropdown.SetValueWithoutNotify(2);
        byName._button!.onClick.Invoke();
        cheat.Level("Level3");
        Assert.Null(FlowRun.OpenHub());
        // Exactly one level scene may remain, which proves that Level2 was unloaded when Level3
        // came in.
        Assert.Single(Enumerable.Range(0, SceneManager.sceneCount).Select(SceneManager.GetSceneAt), s => s.name.StartsWith("Level"));
    }

    /// <summary>
    /// Choice 0 shows everything, 1 hides the announcers, and 2 hides the announcers and both
    /// canvases. No level is needed: the entry is found at the hub, without opening the panel.
    /// </summary>
    [Fact]
    public void TheUISelectorHidesAnnouncersOrTheHud()
    {
        using var cheat = new CheatRun();
        cheat.Boot();
        var ui = Entry<UISelectionDropdown>();
        var hud = cheat.Run.Hud;
        Assert.Same(hud.GameplayCanvas, ui._gameplayCanvas);
        Assert.Same(hud.ResourcesCountersCanvas, ui._resourcesCountersCanvas);
        Assert.Contains(hud.LevelAnnouncer!.gameObject, ui._announcers);
        void Pick(int i) { ui._dropdown!.SetValueWithoutNotify(i); ui._switchButton!.onClick.Invoke(); }
        bool Announcers() => ui._announcers.All(a => a!.activeSelf);
        bool NoAnnouncer() => ui._announcers.All(a => !a!.activeSelf);

        Pick(2);
        Assert.False(ui._gameplayCanvas!.enabled || ui._resourcesCountersCanvas!.enabled);
        Pick(0);
        Assert.True(ui._gameplayCanvas!.enabled && ui._resourcesCountersCanvas!.enabled);
        Assert.True(Announcers());
        Pick(1);
        Assert.True(NoAnnouncer());
        Assert.True(ui._gameplayCanvas!.enabled);
        // Going from 1 to 2 must keep the announcers hidden while the canvases go too, and 0 must
        // then bring the announcers back.
        Pick(2);
        Assert.True(NoAnnouncer());
        Assert.False(ui._gameplayCanvas!.enabled);
        Pick(0);
        Assert.True(Announcers());
    }
}
