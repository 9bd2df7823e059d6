using Brantor;
using Engine;

/// <summary>
/// The open screens: each newly registered screen is ordered above the others, placed in front of them
/// and put on top of the back-key stack.
/// </summary>
public static class UIScreenLayout
{
    public const float uiPlaneStart = 10000.0f;
    public const float uiPlaneDistance = 1000.0f;

    sealed class State
    {
        public readonly List<IScreen> _screenList = new();
    }

    static List<IScreen> _screenList => EngineRuntime.Current.GetService<State>()._screenList;

    public static IReadOnlyList<IScreen> Screens => _screenList;

    public static void AddScreen(IScreen screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        screen.Order = GetMaxOrder() + 1;
        screen.PlaneDistance = PlaneDistanceFor(screen.Order);
        _screenList.Add(screen);
        BackButtonStack.Instance.Add(screen);
    }

    public static void RemoveScreen(IScreen screen)
    {
        if (screen is null) return;
        _screenList.Remove(screen);
        BackButtonStack.Instance.Remove(screen);
    }

    /// <summary>The highest order among open screens; 0 when none (negative orders count as 0).</summary>
    public static int GetMaxOrder()
    {
        int max = 0;
        foreach (var s in _screenList) if (s.Order > max) max = s.Order;
        return max;
    }

    public static T? FindScreen<T>() where T : class
    {
        foreach (var s in _screenList) if (s is T t) return t;
        return null;
    }

    /// <summary>
    /// 10000 - 1000 x order for the first nine screens; deeper stacks keep approaching the camera
    /// (1000 / (order - 8)) so every screen stays in front of the camera and in front of the one below.
    /// </summary>
    public static float PlaneDistanceFor(int order)
    {
        float linear = uiPlaneStart - uiPlaneDistance * order;
        if (linear >= uiPlaneDistance) return linear;
        int beyond = order - (int)(uiPlaneStart / uiPlaneDistance - 2f);
        return uiPlaneDistance / beyond;
    }
}
