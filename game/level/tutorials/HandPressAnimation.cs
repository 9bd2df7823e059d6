using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>The pressing hand's loop: presses, a pause, and again, in game time, until killed.</summary>
public static class HandPressAnimation
{
    /// <summary>One cycle of presses and the pause; <paramref name="restart"/> starts the next cycle.</summary>
    public static Sequence Cycle(Image hand, Sprite? up, Sprite? press, float scale, float scaleTime, float pausePress,
        int pressCount, float pause, Action restart)
    {
        var t = hand.transform;
        var s = Tweens.Sequence().SetTarget(hand).SetUpdate(false);
        for (int i = 0; i < pressCount; i++)
        {
            s.Append(t.DOScale(scale, scaleTime));
            s.AppendCallback(() => { if (hand != null && press != null) hand.sprite = press; });
            s.AppendInterval(pausePress);
            s.AppendCallback(() => { if (hand != null && up != null) hand.sprite = up; });
            s.Append(t.DOScale(1f, scaleTime));
        }
        s.AppendInterval(pause);
        s.AppendCallback(restart);
        return s;
    }
}
