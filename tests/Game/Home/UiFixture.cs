using Engine;
using Engine.UI;

namespace Tests.Game.Home;

/// <summary>Small UI trees built by hand for widget tests.</summary>
static class UiFixture
{
    /// <summary>A new child object with a rect transform under <paramref name="parent"/>, carrying a fresh <typeparamref name="T"/>.</summary>
    public static T Child<T>(Transform parent, string name) where T : Component
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        go.transform.SetParent(parent, false);
        return go.AddComponent<T>();
    }
}
