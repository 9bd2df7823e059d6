using Engine;
using Engine.UI;

namespace Tests.Game.Level;

/// <summary>The arrow pool of the HUD on a canvas of its own, with the real arrow template.</summary>
internal static class HintArrowFactoryFixture
{
    public static HintArrowFactory Make()
    {
        var canvas = new GameObject("ArrowCanvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var go = new GameObject("HintArrows");
        go.SetActive(false);
        go.AddComponent<RectTransform>();
        go.transform.SetParent(canvas.transform, false);
        var factory = go.AddComponent<HintArrowFactory>();
        factory.template = Resources.Load<GameObject>("Level/HintArrow")!.GetComponent<HintArrow>();
        go.SetActive(true);
        return factory;
    }
}
