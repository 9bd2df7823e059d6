/*
 * Turns a rect, a sprite and a colour into mesh geometry, and reports the sprite's size to layout.
 * OnPopulateMesh clears the helper, then picks sliced, filled or single-quad geometry, leaving the
 * first two to ImageMesh. Property setters store a value and mark what depends on it dirty;
 * writing the underscore fields directly skips the marking and the clamping.
 */
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Draws a sprite (or a plain colour without one): simple, 9-sliced by the sprite's border, or filled
/// horizontally, vertically or radially by <see cref="fillAmount"/>.
/// </summary>
public class Image : Graphic, ILayoutElement
{
    public enum Type { Simple = 0, Sliced = 1, Tiled = 2, Filled = 3 }
    public enum FillMethod { Horizontal = 0, Vertical = 1, Radial90 = 2, Radial180 = 3, Radial360 = 4 }
    public enum OriginHorizontal { Left = 0, Right = 1 }
    public enum OriginVertical { Bottom = 0, Top = 1 }
    public enum Origin90 { BottomLeft = 0, TopLeft = 1, TopRight = 2, BottomRight = 3 }
    public enum Origin180 { Bottom = 0, Left = 1, Top = 2, Right = 3 }
    public enum Origin360 { Bottom = 0, Right = 1, Top = 2, Left = 3 }

    internal Sprite? _sprite;
    /// <summary>In data write "_type" (the bare key names the component).</summary>
    public Type _type = Type.Simple;
    public bool _preserveAspect;
    public bool _fillCenter = true;
    public FillMethod _fillMethod = FillMethod.Radial360;
    public float _fillAmount = 1f;
    public bool _fillClockwise = true;
    public int _fillOrigin;
    internal float _pixelsPerUnitMultiplier = 1f;

    public Sprite? sprite { get => _sprite; set { if (ReferenceEquals(_sprite, value)) return; _sprite = value; SetAllDirty(); } }
    public Sprite? overrideSprite { get => _sprite; set => sprite = value; }
    public Type type { get => _type; set { if (_type == value) return; _type = value; SetVerticesDirty(); } }
    public bool preserveAspect { get => _preserveAspect; set { if (_preserveAspect == value) return; _preserveAspect = value; SetVerticesDirty(); } }
    public bool fillCenter { get => _fillCenter; set { if (_fillCenter == value) return; _fillCenter = value; SetVerticesDirty(); } }
    /// <summary>
    /// The same origin number can name another edge under another method (1 is Right for Horizontal
    /// but Top for Vertical), so changing the method resets it to 0; set fillOrigin afterwards.
    /// </summary>
    public FillMethod fillMethod { get => _fillMethod; set { if (_fillMethod == value) return; _fillMethod = value; _fillOrigin = 0; SetVerticesDirty(); } }
    public float fillAmount { get => _fillAmount; set { var v = Math.Clamp(value, 0f, 1f); if (_fillAmount == v) return; _fillAmount = v; SetVerticesDirty(); } }
    public bool fillClockwise { get => _fillClockwise; set { if (_fillClockwise == value) return; _fillClockwise = value; SetVerticesDirty(); } }
    public int fillOrigin { get => _fillOrigin; set { if (_fillOrigin == value) return; _fillOrigin = value; SetVerticesDirty(); } }
    /// <summary>
    /// The floor of 0.01 keeps a zero or negative multiplier out of the divisions in preferredWidth
    /// and preferredHeight.
    /// </summary>
    public float pixelsPerUnitMultiplier { get => _pixelsPerUnitMultiplier; set { _pixelsPerUnitMultiplier = Math.Max(0.01f, value); SetVerticesDirty(); SetLayoutDirty(); } }

    public override Texture? mainTexture => _sprite is not null ? _sprite.texture : base.mainTexture;
    internal override object? drawTexture => _sprite is not null ? _sprite.DrawTexture : base.mainTexture;

    public bool hasBorder => _sprite is not null && _sprite.border != Vector4.Zero;

    /// <summary>Canvas units per sprite pixel inverse (100 pixels per unit draws one pixel per unit).</summary>
    public float pixelsPerUnit => (_sprite?.pixelsPerUnit ?? 100f) / 100f * _pixelsPerUnitMultiplier;

    public void SetNativeSize()
    {
        if (_sprite is null) return;
        var rt = rectTransform;
        // With both anchors at one point, sizeDelta is the size itself and not a difference from
        // the parent's size. A 200 by 100 sprite at 200 pixels per unit then becomes 100 by 50.
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(_sprite.rect.width, _sprite.rect.height) / ((_sprite.pixelsPerUnit) / 100f);
    }

    // ---- layout ----
    public virtual float preferredWidth => _sprite is null ? 0 : _sprite.rect.width / pixelsPerUnit;
    public virtual float preferredHeight => _sprite is null ? 0 : _sprite.rect.height / pixelsPerUnit;
    public virtual float minWidth => 0;
    public virtual float minHeight => 0;
    /// <summary>
    /// A negative value loses to the 0 that LayoutUtility starts from, so an image asks for no
    /// share of spare space.
    /// </summary>
    public virtual float flexibleWidth => -1;
    public virtual float flexibleHeight => -1;

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        var r = rectTransform.rect;
        Vector2 uv0 = _sprite?.uvMin ?? Vector2.Zero, uv1 = _sprite?.uvMax ?? Vector2.One;
        switch (_type)
        {
            // Slicing needs a border; without one the guard fails and the default case draws a
            // single quad.
            case Type.Sliced when hasBorder:
                ImageMesh.Sliced(vh, r, _sprite!, pixelsPerUnit, _color, _fillCenter);
                break;
            case Type.Filled:
                r = PreserveAspect(r);
                ImageMesh.Filled(vh, r, uv0, uv1, _color, _fillMethod, _fillAmount, _fillOrigin, _fillClockwise);
                break;
            default:
                r = PreserveAspect(r);
                vh.AddQuad(r.min, r.max, _color, uv0, uv1);
                break;
        }
    }

    /// <summary>
    /// Shrinks one side of the rect to match the sprite's ratio and splits the freed space by the
    /// pivot. A 200 by 100 sprite in a 100 by 100 rect has ratio 2 against 1, so the height becomes
    /// 50 and a pivot of 0.5 moves y by 25. Without a sprite, or with a height of 0 or less, the
    /// rect comes back unchanged, which also avoids dividing by zero.
    /// </summary>
    Rect PreserveAspect(Rect r)
    {
        if (!_preserveAspect || _sprite is null || _sprite.rect.height <= 0 || r.height <= 0) return r;
        var spriteRatio = _sprite.rect.width / _sprite.rect.height;
        var rectRatio = r.width / r.height;
        if (spriteRatio > rectRatio)
        {
            var h = r.width / spriteRatio;
            return new Rect(r.x, r.y + (r.height - h) * rectTransform.pivot.Y, r.width, h);
        }
        var w = r.height * spriteRatio;
        return new Rect(r.x + (r.width - w) * rectTransform.pivot.X, r.y, w, r.height);
    }
}
