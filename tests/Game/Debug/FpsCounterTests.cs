/*
 * Feeds UIFpsCounter hand-made frame lengths and reads its two texts, the rate of the latest frame
 * and an average renewed about once a second. Calling Step directly keeps the lengths exact,
 * whereas the removal test lets the runtime tick the component. Both tests reset the runtime
 * before creating their CoreScope, and the first also switches the static DebugFPS on and must
 * switch it off again.
 */
using Engine;
using Engine.UI;
using Tests.Game.Core;
using Xunit;

namespace Tests.Game.Debug;

public class FpsCounterTests
{
    [Fact]
    public void TheCounterShowsTheRateEveryFrameTheSecondsCountAndSkipsZeroFrames()
    {
        EngineRuntime.Reset();
        using var scope = new CoreScope();
        GameSettings.Instance.EnableCheatBuild = true;
        var go = new GameObject("Fps");
        var fps = go.AddComponent<UIFpsCounter>();
        fps._fpsText = new GameObject("A").AddComponent<Text>();
        fps._averageFpsText = new GameObject("B").AddComponent<Text>();
        try
        {
            CheatMenu.DebugFPS = true;
            // The first step shows no rate yet; from the second on, the text is one over the frame
            // length, so 1/50 s gives 50.
            fps.Step(1 / 50f);
            Assert.Equal("", fps._fpsText.text);
            fps.Step(1 / 50f);
            Assert.Equal("50 FPS", fps._fpsText.text);
            fps.Step(1 / 40f);
            Assert.Equal("40 FPS", fps._fpsText.text);

            // Neither zero nor NaN yields a usable rate, so the last good text must stay.
            fps.Step(0f);
            fps.Step(float.NaN);
            Assert.Equal("40 FPS", fps._fpsText.text);

            // the average: about once a second, the frames of that second
            var shown = new List<string>();
            // 300 frames of 1/60 s make 5 seconds. The list grows when the text changes, so an
            // average renewed on every frame would risk more than the five entries allowed below.
            for (var i = 0; i < 300; i++)
            {
                fps.Step(1 / 60f);
                if (shown.Count == 0 || shown[^1] != fps._averageFpsText.text) shown.Add(fps._averageFpsText.text);
            }
            Assert.Equal("60 FPS", fps._fpsText.text);
            shown.RemoveAll(t => t == "");
            Assert.InRange(shown.Count, 1, 5);
            Assert.All(shown, t => Assert.Matches("^(59|60|61|62) FPS$", t));
            // 90 frames of 1/30 s last 3 seconds, enough to get past an average that mixes both
            // rates.
            for (var i = 0; i < 90; i++) fps.Step(1 / 30f);
            Assert.Matches("^(29|30|31) FPS$", fps._averageFpsText.text);
            Assert.Equal("30 FPS", fps._fpsText.text);

            // Switching off clears the average but leaves the frame text: it stays at 30 although
            // this step ran at 60.
            CheatMenu.DebugFPS = false;
            fps.Step(1 / 60f);
            Assert.Equal("", fps._averageFpsText.text);
            Assert.Equal("30 FPS", fps._fpsText.text);
        }
        finally { CheatMenu.DebugFPS = false; }
    }

    [Fact]
    public void WithoutTheCheatFlagTheCounterRemovesItself()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        var go = new GameObject("Fps");
        go.AddComponent<UIFpsCounter>();
        rt.Tick(1 / 60f);
        // The object itself is tested as a boolean, which is false once the engine has destroyed
        // it; one tick must be enough.
        Assert.False(go);
    }
}
