/*
 * Builds tweens from a getter and setter pair over one material or camera value. The public
 * methods end in Make, which creates the tweener, ties it to the object and hands it to the
 * manager, so a returned tween is already registered.
 */
using Engine.Rendering;

namespace Engine.Tweens;

/// <summary>Tween shortcuts on materials and cameras; each tween has the tweened object as its owner key.</summary>
public static class RenderingTweenExtensions
{
    /// <summary>
    /// The same object serves as owner key and as subject, and both are set before the manager
    /// receives the tween.
    /// </summary>
    internal static Tweener<T> Make<T>(EngineObject subject, Func<T> get, Action<T> set, T end, float duration, ITweenValue<T> values)
    {
        var tw = new Tweener<T>(get, set, end, duration, values) { _target = subject, _subject = subject };
        Tweens.Manager.Add(tw);
        return tw;
    }

    /// <summary>Tweens the float property <paramref name="propertyId"/> from its current value.</summary>
    public static Tweener<float> DOFloat(this Material m, float end, int propertyId, float duration) =>
        Make(m, () => m.GetFloat(propertyId), v => m.SetFloat(propertyId, v), end, duration, TweenValues.Float);

    /// <summary>
    /// The name is resolved to an id once, at creation, rather than in each step.
    /// </summary>
    public static Tweener<float> DOFloat(this Material m, float end, string property, float duration) =>
        m.DOFloat(end, Shader.PropertyToID(property), duration);

    /// <summary>Tweens the main colour.</summary>
    public static Tweener<Color> DOColor(this Material m, Color end, float duration) =>
        m.DOColor(end, Material.ColorId, duration);

    public static Tweener<Color> DOColor(this Material m, Color end, int propertyId, float duration) =>
        Make(m, () => m.GetColor(propertyId), c => m.SetColor(propertyId, c), end, duration, TweenValues.Color);

    public static Tweener<Color> DOColor(this Material m, Color end, string property, float duration) =>
        m.DOColor(end, Shader.PropertyToID(property), duration);

    /// <summary>Tweens the alpha of the main colour.</summary>
    public static Tweener<float> DOFade(this Material m, float end, float duration) =>
        Make(m, () => m.color.a, a => { var c = m.color; c.a = a; m.color = c; }, end, duration, TweenValues.Float);

    public static Tweener<float> DOOrthoSize(this Camera c, float end, float duration) =>
        Make(c, () => c.orthographicSize, v => c.orthographicSize = v, end, duration, TweenValues.Float);
}
