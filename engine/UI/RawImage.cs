using Engine.Rendering;

namespace Engine.UI;

/// <summary>Draws any texture (a render texture too) over its rect, through a UV rect.</summary>
public class RawImage : Graphic, Content.ILoadedFromData
{
    public Texture? _texture;
    public Rect _uvRect = new(0, 0, 1, 1);
    /// <summary>Data may name the texture by resource path: a shared render texture, else a texture image.</summary>
    public string? _texturePath;

    public Texture? texture { get => _texture; set { if (ReferenceEquals(_texture, value)) return; _texture = value; SetMaterialDirty(); } }
    public Rect uvRect { get => _uvRect; set { if (_uvRect == value) return; _uvRect = value; SetVerticesDirty(); } }

    public override Texture? mainTexture => _texture != null ? _texture : base.mainTexture;

    public void OnLoadedFromData()
    {
        if (string.IsNullOrEmpty(_texturePath) || _texture != null) return;
        _texture = Resources.Load<RenderTexture>(_texturePath!) ?? (Texture?)Resources.Load<Texture2D>(_texturePath!);
        if (_texture == null) Log.Error($"Raw image '{name}': no texture '{_texturePath}'");
    }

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
