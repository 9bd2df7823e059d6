using Engine;
using Engine.UI;
using Xunit;

namespace Tests.Game.Integration;

/// <summary>The result screen's pay as the player sees it: bucks flying to the HUD counter.</summary>
public class ResultPayTests
{
    /// <summary>The colour drawn at the middle of an image: its tint times its sprite's middle pixel.</summary>
    static Color Middle(Image image)
    {
        var sprite = image.sprite!;
        var r = sprite.rect;
        var p = sprite.texture.GetPixel((int)(r.x + r.width / 2), (int)(r.y + r.height / 2));
        var t = image.color;
        return new Color(p.r * t.r, p.g * t.g, p.b * t.b, p.a * t.a);
    }

    [Fact]
    public void The_paid_bucks_fly_over_the_result_screen_to_the_counter_as_gold_coins()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        var hub = run.Boot();
        run.Seconds(3f);
        MainRoadTests.StartDay(run, hub, "Level1");
        run.Flow.CompleteScene(0f);
        var result = run.Until(() => MainRoadRun.Find<ResultScreen>(), 5f, "the result screen");
        run.Until(() => result._tutorDayButtonGroup!.alpha > 0.99f, 8f, "the way out");
        run.TapOn(result._tutorDayButton!);
        run.Seconds(0.3f);

        var counters = run.Hud.BucksCounter!.parent!;
        var coins = counters.GetComponentsInChildren<Image>().Where(i => i.gameObject.name.StartsWith("BucksPuff") && i.isActiveAndEnabled).ToList();
        Assert.NotEmpty(coins);
        // The coins and the counter they fly to are drawn over the result screen and its shade.
        Assert.True(run.Hud.BucksCounter!.GetComponentInParent<Canvas>()!.effectiveSortingOrder > result.Order);
        foreach (var coin in coins)
        {
            Assert.True(coin.GetComponentInParent<Canvas>()!.effectiveSortingOrder > result.Order, "a flying buck is under the result screen");
            var c = Middle(coin);
            Assert.True(c.a > 0.5f && c.r > 0.8f && c.g > 0.55f && c.b < 0.3f, $"a flying buck is drawn {c}, not gold");
        }
        run.Hub();
    }
}
