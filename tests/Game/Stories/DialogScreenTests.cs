/*
 * Drives the two story dialog screens in a simulated engine, along with the typing and
 * bubble-placement arithmetic they rest on. The arithmetic is tested as plain calls with tables of
 * inputs. The screen tests reset the runtime, open a CoreScope, show a screen, wait for it with
 * Open and then advance time with Seconds between taps. Nothing moves unless the runtime is
 * ticked, so the short waits decide whether a line is caught half typed or finished.
 */
using Brantor;
using Engine;
using Engine.Platform;
using Tests.Game.Core;
using Xunit;

namespace Tests.Game.Stories;

/// <summary>The two dialog screens: typing, taps, callbacks, the scream icon, the back key and the bubble's clamp.</summary>
public class DialogScreenTests
{
    const float Frame = 1 / 60f;
    const string H = "#FFFCF1";

    /// <summary>
    /// Ticks whole frames until the summed time reaches s, so the simulated time can run over by up
    /// to about a frame.
    /// </summary>
    static void Seconds(EngineRuntime rt, float s)
    {
        for (var t = 0f; t < s; t += Frame) rt.Tick(Frame);
    }

    /// <summary>
    /// Looks before each tick, for 30 frames or about half a second, so a screen that is already
    /// there costs no time. A screen that does not turn up fails the test by type name instead of
    /// as a later null.
    /// </summary>
    static T Open<T>(EngineRuntime rt) where T : class
    {
        for (var i = 0; i < 30; i++)
        {
            if (UIScreenLayout.FindScreen<T>() is { } s) return s;
            rt.Tick(Frame);
        }
        throw new Xunit.Sdk.XunitException(typeof(T).Name + " did not open");
    }

    /// <summary>
    /// The count is in visible characters, not chars: with 2 revealed, "a", the emoji's surrogate
    /// pair and nothing more are plain, and "b" is still wrapped in the hiding colour. Tags inside
    /// the text do not count, and the wrapping is closed and reopened around them so that the
    /// nesting stays valid.
    /// </summary>
    [Theory]
    [InlineData("abc", false, 1, "a<color=#FFFCF1>bc</color>")]
    [InlineData("abc", true, 1, "<color=#FFFCF1>ab</color>c")]
    [InlineData("abc", false, 3, "abc")]
    [InlineData("a\U0001F600b", false, 2, "a\U0001F600<color=#FFFCF1>b</color>")]
    [InlineData("e\u0301x", false, 1, "e\u0301<color=#FFFCF1>x</color>")]
    [InlineData("a<color=#FF0000>b</color>c", false, 1, "a<color=#FF0000><color=#FFFCF1>b</color></color><color=#FFFCF1>c</color>")]
    [InlineData("a<b>c", false, 1, "a<b><color=#FFFCF1>c</color>")]
    public void TypingRevealsWholeClustersInReadingOrderAndNeverCutsATag(string display, bool rtl, int revealed, string expected)
    {
        var typing = new DialogTyping(display, rtl, H);
        Assert.Equal(expected, typing.Frame(revealed));
        // With everything revealed the text must come back exactly, with no colour tag left over.
        Assert.Equal(display, typing.Frame(typing.Length));
    }

    [Fact]
    public void ArabicIsTypedFromTheRightOfItsDisplayForm()
    {
        var display = ArabicShaping.FixForDisplay("مرحبا بك");
        var typing = new DialogTyping(display, true, H);
        var first = typing.Frame(1);
        // The display form is in visual order, so its last char is the first one read and is the
        // one uncovered first.
        Assert.EndsWith("</color>" + display[^1], first);
        Assert.StartsWith("<color=" + H + ">", first);
    }

    /// <summary>
    /// Positions are measured from the canvas centre. For width 1080 the edge is at -540; a bubble
    /// at -240 reaches -640, so it shifts by 100, while at -640 it overhangs by 500 and is held to
    /// 300. At width 600 both sides overhang by 100 and the right one decides, giving -100.
    /// </summary>
    [Theory]
    [InlineData(1080, 0, -400, 400, 0)]
    [InlineData(1080, -240, -400, 400, 100)]
    [InlineData(1080, -640, -400, 400, 300)]
    [InlineData(1080, 240, -400, 400, -100)]
    [InlineData(1080, 900, -400, 400, -300)]
    [InlineData(600, 0, -400, 400, -100)]
    public void TheBubbleShiftsAtMost300UnitsIntoTheCanvas(float w, float x, float xMin, float xMax, float shift) =>
        Assert.Equal(shift, SpeechBubblePositionController.Shift(w, x, xMin, xMax));

    [Fact]
    public void TapsFinishALineFirstThenRunItsCallbackAndMoveOn()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        var passed = new List<int>();
        var record = MetaStoryStep.Data.CreateDialogData(new[]
        {
            MetaDialogMessage.CreateDialogMessage(CharacterType.Hero, "meta_first_floor_intro_dream_dialog_0", () => passed.Add(0)),
            MetaDialogMessage.CreateDialogMessage(CharacterType.Hero, ":scream:Help!", () => passed.Add(1)),
        });
        var closed = 0;
        MetaStoryScreen.Show(record, _ => closed++);
        var screen = Open<MetaStoryScreen>(rt);
        var bubble = screen.Message!;
        var full = LocalizationHelper.GetLocalizedString("meta_first_floor_intro_dream_dialog_0");

        // Popping in: a tap shows the whole line and stays on it.
        Seconds(rt, 0.1f);
        Assert.True(bubble.AnimationInProgress);
        screen.Next();
        Assert.False(bubble.AnimationInProgress);
        Assert.Equal(full, bubble.CurrentText);
        Assert.Empty(passed);
        Assert.False(bubble._icon!.gameObject.activeSelf);

        // The next tap runs the line's callback and shows the scream line, typed without its prefix.
        screen.Next();
        Assert.Equal(new[] { 0 }, passed);
        Assert.Equal(1, screen.LineIndex);
        Assert.True(bubble._icon.gameObject.activeSelf);
        // Long enough for typing to be under way, short enough that "Help!" is not yet complete.
        Seconds(rt, 0.32f);
        Assert.True(bubble.AnimationInProgress);
        Assert.Contains("<color=" + H + ">", bubble.CurrentText);
        // The back key acts as a tap and goes no further.
        var args = new BackButtonPressedEventArgs();
        screen.OnBackButtonPressed(args);
        Assert.Equal(BackButtonPressedEventResult.Suppress, args.Result);
        Assert.Equal("Help!", bubble.CurrentText);
        Seconds(rt, 0.2f);
        // Two taps follow the finished last line, yet its callback and the close handler must each
        // have run only once.
        screen.Next();
        screen.Next();
        Seconds(rt, 0.4f);
        Assert.Equal(new[] { 0, 1 }, passed);
        Assert.Equal(1, closed);
    }

    [Theory]
    [InlineData(0, new[] { 9, 10, 11 })]
    [InlineData(1, new int[0])]
    public void TheLevelStoryWritesEachLineInAndSendsFunnelStepsOnLevelOneOnly(int levelIndex, int[] steps)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        CoreScope.Record.LevelIndex = levelIndex;
        // The second entry is plain text among localisation keys, to cover the fallback to the
        // text itself.
        var dialog = new GameSettings.StoryDialog { _storyDialogMessages = { "story_start_dialog_0", "Plain words", "story_start_dialog_1", "story_start_dialog_2" } };
        var closed = 0;
        StoryScreen.Show(dialog, _ => closed++);
        var screen = Open<StoryScreen>(rt);
        var full = LocalizationHelper.GetLocalizedString("story_start_dialog_0");
        Seconds(rt, 0.1f);
        Assert.NotEqual(full, screen.Message!.CurrentText);
        Seconds(rt, 0.25f);
        Assert.Equal(full, screen.Message.CurrentText);
        // A tap moves on at once, even while a line is still written; a line that is no key stands as it is.
        screen.OnNextButtonClick();
        Seconds(rt, 0.3f);
        Assert.Equal("Plain words", screen.Message.CurrentText);
        var args = new BackButtonPressedEventArgs();
        screen.OnBackButtonPressed(args);
        Assert.Equal(BackButtonPressedEventResult.Suppress, args.Result);
        // Four lines need four advances: the first tap, the back key and these two, the last of
        // which closes the screen.
        screen.OnNextButtonClick();
        screen.OnNextButtonClick();
        Seconds(rt, 0.7f);
        Assert.Equal(1, closed);
        // Compares the order as well as the values, so a step sent twice or out of turn fails too.
        Assert.Equal(steps, PublisherKit.SentEvents.Where(e => e.Name == "tutor_step").Select(e => (int)e["value1"]!).ToArray());
    }
}
