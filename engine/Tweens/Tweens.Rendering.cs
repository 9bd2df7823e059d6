/*
 * Tweens global shader floats through To, which registers them with the manager; no owner key is
 * set, so killing by key needs SetId or SetTarget.
 */
using Engine.Rendering;

namespace Engine.Tweens;

public static partial class Tweens
{
    /// <summary>Tweens a global shader float from its current value.</summary>
    public static Tweener<float> ToGlobalFloat(int propertyId, float endValue, float duration) =>
        To(() => Shader.GetGlobalFloat(propertyId), v => Shader.SetGlobalFloat(propertyId, v), endValue, duration);

    /// <summary>
    /// Resolves the name once, not on each step.
    /// </summary>
    public static Tweener<float> ToGlobalFloat(string property, float endValue, float duration) =>
        ToGlobalFloat(Shader.PropertyToID(property), endValue, duration);
}
