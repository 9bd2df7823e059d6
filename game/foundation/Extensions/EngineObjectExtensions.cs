using Engine;

namespace Vesk.Extensions;

public static class EngineObjectExtensions
{
    /// <summary>The object's T component, added when it has none.</summary>
    public static T GetRequiredComponent<T>(this GameObject go) where T : Component =>
        go.GetComponent<T>() ?? go.AddComponent<T>();

    public static T GetRequiredComponent<T>(this Component c) where T : Component => c.gameObject.GetRequiredComponent<T>();

    /// <summary>Sets the layer of the object and all its descendants, depth first.</summary>
    public static void SetLayerRecursively(this GameObject? go, int newLayer)
    {
        if (go == null) return;
        go.layer = newLayer;
        foreach (var child in go.transform)
            child.gameObject.SetLayerRecursively(newLayer);
    }
}
