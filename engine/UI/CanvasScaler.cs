namespace Engine.UI;

/// <summary>
/// Scales a root canvas: constant pixel size, or scale with the screen against a reference resolution
/// (1080 x 1920 by default) matching width, height or a blend of both (logarithmic, as phones expect).
/// A root canvas without a scaler uses the reference defaults.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    public enum ScaleMode { ConstantPixelSize = 0, ScaleWithScreenSize = 1 }

    public static readonly Vector2 DefaultReferenceResolution = new(1080, 1920);

    public ScaleMode _uiScaleMode = ScaleMode.ScaleWithScreenSize;
    public Vector2 _referenceResolution = DefaultReferenceResolution;
    /// <summary>0 matches width, 1 matches height.</summary>
    public float _matchWidthOrHeight;
    public float _scaleFactor = 1f;

    public ScaleMode uiScaleMode { get => _uiScaleMode; set { _uiScaleMode = value; Refresh(); } }
    public Vector2 referenceResolution { get => _referenceResolution; set { _referenceResolution = value; Refresh(); } }
    public float matchWidthOrHeight { get => _matchWidthOrHeight; set { _matchWidthOrHeight = Math.Clamp(value, 0f, 1f); Refresh(); } }
    public float scaleFactor { get => _scaleFactor; set { _scaleFactor = Math.Max(0.01f, value); Refresh(); } }

    public float ComputeScaleFactor()
    {
        if (_uiScaleMode == ScaleMode.ConstantPixelSize) return Math.Max(0.01f, _scaleFactor);
        return Compute(_referenceResolution, _matchWidthOrHeight);
    }

    internal static float DefaultScaleFactor() => Compute(DefaultReferenceResolution, 0f);

    static float Compute(Vector2 reference, float match)
    {
        var rx = Math.Max(1f, reference.X);
        var ry = Math.Max(1f, reference.Y);
        var lw = MathF.Log2(Screen.width / rx);
        var lh = MathF.Log2(Screen.height / ry);
        return MathF.Pow(2f, lw + (lh - lw) * Math.Clamp(match, 0f, 1f));
    }

    protected override void OnEnable() => Refresh();

    void Refresh()
    {
        if (_gameObject is null) return;
        var c = GetComponent<Canvas>();
        if (c is not null) c.UpdateRootPlacement();
    }
}
