/*
 * Measures when the splash screen contacts its flow, starts to hide and is destroyed. Run plays
 * the part of the flow: it holds the splash open through the context it receives and releases it
 * once the pretended hub has loaded. All times are absolute readings of realtimeSinceStartup, so a
 * test must reset the engine just before, or the expected seconds would not match. Time advances
 * in frames of 1/60 s, which is why the assertions allow a few hundredths.
 */
using Engine;
using Engine.Platform;
using Engine.UI;
using Tests.Game.Core;
using Xunit;

namespace Tests.Game.Flow;

public class SplashTests
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// Builds the smallest hierarchy the splash needs, a background plus the given number of
    /// images. Zero images gives an empty array, a case with its own timing. The fields must be
    /// filled before Show is called.
    /// </summary>
    static SplashController MakeSplash(int images)
    {
        var go = new GameObject("Splash");
        go.AddComponent<RectTransform>();
        var splash = go.AddComponent<SplashController>();
        var bg = new GameObject("Background");
        bg.transform.SetParent(go.transform, false);
        bg.AddComponent<RectTransform>();
        splash._background = bg.AddComponent<Image>();
        splash._images = Enumerable.Range(0, images).Select(i =>
        {
            var im = new GameObject("Image" + i);
            im.transform.SetParent(go.transform, false);
            im.AddComponent<RectTransform>();
            return (Image?)im.AddComponent<Image>();
        }).ToArray();
        return splash;
    }

    /// <summary>Shows the splash; the flow stand-in holds it open until the hub "loads" at <paramref name="hubLoadedAt"/>.</summary>
    static (double? handshake, double? hideStart, double? destroyed, int destroyCount) Run(float kitReadyAt, float hubLoadedAt, int images)
    {
        PublisherKit.InitDelaySeconds = kitReadyAt;
        PublisherKit.Initialize("testkey");
        var splash = MakeSplash(images);
        var go = splash.gameObject;
        SplashControllerContext? context = null;
        double? handshake = null, hideStart = null, destroyed = null;
        var destroyCount = 0;
        splash.Show(c =>
        {
            context = c;
            handshake = Time.realtimeSinceStartup;
            // Closing is forbidden as soon as the context arrives; otherwise the splash could hide
            // before the hub time is reached.
            c.AllowToClose = false;
            c.HoldTimeBeforeHide = 0.5f;
        }, null);
        // Six seconds cover the slowest row, which starts hiding at about 3.6 s.
        for (var t = 0f; t < 6f; t += Frame)
        {
            EngineRuntime.Current.Tick(Frame);
            var now = Time.realtimeSinceStartup;
            if (context is not null && !context.AllowToClose && now >= hubLoadedAt) context.AllowToClose = true;
            // The splash itself is tested first because it may already be destroyed, and IsHiding
            // should then not be read.
            if (hideStart is null && splash && splash.IsHiding) hideStart = now;
            if (destroyed is null && !go) { destroyed = now; destroyCount++; }
        }
        return (handshake, hideStart, destroyed, destroyCount);
    }

    /// <summary>
    /// The 1.2 s minimum runs from the start, not from the kit being ready: in the first row 1.2 +
    /// 0.5 gives 1.7, although the kit was ready at 0.3 and the hub at 0.8. In the second row the
    /// hub comes later than the minimum, so 3.1 + 0.5 gives 3.6.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.8f, 1.7f)]   // minimum 1.2 s, then the 0.5 s hold
    [InlineData(3.0f, 3.1f, 3.6f)]   // nothing of the minimum remains; the hold follows the hub
    public void The_splash_waits_for_the_kit_its_minimum_and_the_hold(float kitReadyAt, float hubLoadedAt, float expectedHide)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        var (handshake, hideStart, destroyed, count) = Run(kitReadyAt, hubLoadedAt, 3);
        Assert.NotNull(handshake);
        Assert.InRange(handshake!.Value, kitReadyAt, kitReadyAt + 0.05);
        Assert.NotNull(hideStart);
        Assert.InRange(hideStart!.Value, expectedHide - 0.05, expectedHide + 0.05);
        // Three images: the first image's move ends 0.5 s into the hide, before the background fade would.
        Assert.InRange(destroyed!.Value - hideStart.Value, 0.45, 0.55);
        Assert.Equal(1, count);
        // However long the wait was, the splash logs this event once.
        Assert.Single(scope.Events("tutor_step"));
    }

    [Theory]
    [InlineData(3, 0.6f)]
    [InlineData(0, 0.5f)]
    public void The_show_callback_follows_the_show_animation(int images, float expected)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        // The kit stays unready for the whole 1 s loop, so the callback can only come from the
        // show animation.
        PublisherKit.InitDelaySeconds = 10f;
        PublisherKit.Initialize("testkey");
        var splash = MakeSplash(images);
        double? shown = null;
        splash.Show(null, () => shown = Time.realtimeSinceStartup);
        for (var t = 0f; t < 1f && shown is null; t += Frame) rt.Tick(Frame);
        Assert.NotNull(shown);
        Assert.InRange(shown!.Value, expected - 0.03, expected + 0.03);
    }

    [Fact]
    public void Without_images_the_splash_goes_with_the_background_fade()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        var (_, hideStart, destroyed, count) = Run(0.1f, 0.2f, 0);
        // With no image to end the hide at 0.5 s, the background fade decides, about 0.1 s later.
        Assert.InRange(destroyed!.Value - hideStart!.Value, 0.55, 0.65);
        Assert.Equal(1, count);
    }
}
