/*
 * Checks how the screen layout hands out sorting order and plane distance as screens are added and
 * removed, using bare fake screens that just store what the layout writes. Order counts up from 1
 * while the distance shrinks, so later screens lie nearer the camera. Adding or removing a screen
 * also updates the shared back-button stack.
 */
using Brantor;
using Engine;
using Xunit;

namespace Tests.Game.Foundation;

public class UIScreenLayoutTests
{
    sealed class FakeScreen : IScreen
    {
        public int Order { get; set; }
        public float PlaneDistance { get; set; }
        public void OnBackButtonPressed(IBackButtonPressedEventArgs args) { }
    }

    /// <summary>
    /// Distance falls by 1000 per order, 10000 - 1 * 1000 = 9000 and then 8000. The newest screen
    /// is last in the back stack, yet the lookup by type returns the first one added. Once both are
    /// gone, numbering starts at 1 again.
    /// </summary>
    [Fact]
    public void Screens_stack_up_in_order_and_front_to_back_and_join_the_back_key_stack()
    {
        var rt = EngineRuntime.Reset();
        var a = new FakeScreen();
        var b = new FakeScreen();
        UIScreenLayout.AddScreen(a);
        UIScreenLayout.AddScreen(b);
        Assert.Equal((1, 9000f), (a.Order, a.PlaneDistance));
        Assert.Equal((2, 8000f), (b.Order, b.PlaneDistance));
        Assert.Same(b, BackButtonStack.Instance.Entities[^1].Handler);
        Assert.Same(a, UIScreenLayout.FindScreen<FakeScreen>());

        UIScreenLayout.RemoveScreen(a);
        UIScreenLayout.RemoveScreen(b);
        Assert.Equal(0, BackButtonStack.Instance.Count);
        var c = new FakeScreen();
        UIScreenLayout.AddScreen(c);
        Assert.Equal((1, 9000f), (c.Order, c.PlaneDistance));
    }

    [Fact]
    public void Negative_orders_count_as_zero()
    {
        var rt = EngineRuntime.Reset();
        var a = new FakeScreen();
        UIScreenLayout.AddScreen(a);
        a.Order = -4;
        Assert.Equal(0, UIScreenLayout.GetMaxOrder());
    }

    /// <summary>
    /// The 1000 step holds up to order 9, which sits at 1000; another full step would put order 10
    /// at 0. Deeper screens must therefore use smaller steps that stay positive and still strictly
    /// decrease.
    /// </summary>
    [Fact]
    public void Deep_stacks_stay_in_front_of_the_camera_and_in_order()
    {
        var rt = EngineRuntime.Reset();
        var screens = Enumerable.Range(0, 40).Select(_ => new FakeScreen()).ToList();
        foreach (var s in screens) UIScreenLayout.AddScreen(s);
        Assert.Equal(1000f, screens[8].PlaneDistance);
        for (int i = 0; i < screens.Count; i++)
        {
            Assert.Equal(i + 1, screens[i].Order);
            Assert.True(screens[i].PlaneDistance > 0f, $"order {i + 1}");
            if (i > 0) Assert.True(screens[i].PlaneDistance < screens[i - 1].PlaneDistance, $"order {i + 1}");
        }
    }
}
