/*
 * Tweens the scale of the chosen transform, or of the button itself, down on press and up to one
 * on release. Both tweens carry the button as their id, which is how OnDestroy stops them.
 */
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>The push button of the game: shrinks while pressed (unscaled time) and offers a pointer-down event.</summary>
public class AnimatedButton : Button
{
    public float selectScaleDuration = 0.1f;
    public Vector3 selectScale = new(0.9f, 0.9f, 0.9f);
    public Transform? _transformToScale;
    public UIEvent onPointerDown { get; set; } = new();

    Transform Target => _transformToScale != null ? _transformToScale : transform;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Tweens.Kill(this);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        ScaleTo(selectScale);
        onPointerDown.Invoke();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        // Release goes to scale one, not to a remembered scale, so the target should rest at one.
        ScaleTo(Vector3.One);
    }

    void ScaleTo(Vector3 scale)
    {
        var t = Target;
        Tweens.To(() => t.localScale, v => t.localScale = v, scale, selectScaleDuration).SetUpdate(true).SetId(this).SetTarget(t);
    }
}
