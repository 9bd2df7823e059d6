namespace Engine.UI;

/// <summary>Clips everything drawn below it (and what pointers can hit) to its rect's screen bounds.</summary>
public class RectMask2D : Behaviour
{
    public RectTransform rectTransform => Canvas.RectTransformOf(gameObject);
    protected override void Awake() => Canvas.RectTransformOf(gameObject);
}
