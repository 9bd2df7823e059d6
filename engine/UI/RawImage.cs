using Engine.Rendering;

namespace Engine.UI;

/// <summary>Draws any texture (a render texture too) over its rect, through a UV rect.</summary>
public class RawImage : Graphic
{
    public Texture? _texture;
    public Rect _uvRect = new(0, 0, 1, 1);

    public Texture? texture { get => _texture; set { if (ReferenceEquals(_texture, value)) return; _texture = value; SetMaterialDirty(); } }
    public Rect uvRect { get => _uvRect; set { if (_uvRect == value) return; _uvRect = value; SetVerticesDirty(); } }

    public override Texture? mainTexture => _texture != null ? _texture : base.mainTexture;

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        var r = rectTransform.rect;
        vh.AddQuad(r.min, r.max, _color, _uvRect.min, _uvRect.max);
    }

    public void SetNativeSize()
    {
        var t = _texture;
        if (t == null) return;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(t!.width * _uvRect.width, t.height * _uvRect.height);
    }
}
