using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A region of a texture drawn by images: its rect in texture pixels (origin bottom left), a pivot, pixels per
/// unit and a 9-slice border (left, bottom, right, top in pixels) used by sliced images. Generated sprites live
/// on a shared UI atlas page; their <see cref="texture"/> is a copy made when first asked for.
/// </summary>
public sealed class Sprite
{
    Texture2D? _texture;
    internal readonly AtlasPage? Page;
    internal readonly int PageX, PageY;

    public string name { get; set; } = "Sprite";
    public Rect rect { get; }
    /// <summary>Pivot in pixels from the rect's bottom-left corner.</summary>
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }
    public Vector4 border { get; }

    Sprite(Texture2D? texture, AtlasPage? page, int pageX, int pageY, Rect rect, Vector2 pivotPixels, float pixelsPerUnit, Vector4 border)
    {
        _texture = texture;
        Page = page; PageX = pageX; PageY = pageY;
        this.rect = rect;
        pivot = pivotPixels;
        this.pixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : 100f;
        this.border = border;
    }

    public Texture2D texture => _texture ??= CopyFromPage();

    /// <summary>A sprite over part of a texture; <paramref name="pivot"/> is a fraction of the rect (0.5, 0.5 centre).</summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var r = Rect.MinMax(Math.Clamp(rect.xMin, 0, texture.width), Math.Clamp(rect.yMin, 0, texture.height),
                            Math.Clamp(rect.xMax, 0, texture.width), Math.Clamp(rect.yMax, 0, texture.height));
        return new Sprite(texture, null, 0, 0, r, new Vector2(pivot.X * r.width, pivot.Y * r.height), pixelsPerUnit, Clean(border)) { name = texture.name };
    }

    public static Sprite Create(Texture2D texture) =>
        Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f));

    /// <summary>A sprite on the shared UI atlas from RGBA pixels with rows bottom-up.</summary>
    internal static Sprite OnAtlas(byte[] rgbaBottomUp, int w, int h, Vector4 border, string name)
    {
        var topDown = new byte[rgbaBottomUp.Length];
        for (int y = 0; y < h; y++) Buffer.BlockCopy(rgbaBottomUp, y * w * 4, topDown, (h - 1 - y) * w * 4, w * 4);
        var page = AtlasPage.Add(topDown, w, h, out var px, out var py);
        return new Sprite(null, page, px, py, new Rect(0, 0, w, h), new Vector2(w / 2f, h / 2f), 100f, Clean(border)) { name = name };
    }

    static Vector4 Clean(Vector4 b) => new(Math.Max(0, b.X), Math.Max(0, b.Y), Math.Max(0, b.Z), Math.Max(0, b.W));

    /// <summary>Texture coordinate (0..1, origin bottom left, in what the renderer binds) of a pixel position inside the rect.</summary>
    internal Vector2 Uv(float x, float y)
    {
        if (Page is not null)
        {
            const float S = AtlasPage.Size;
            return new Vector2((PageX + x) / S, 1f - (PageY + rect.height - y) / S);
        }
        var t = _texture!;
        return new Vector2((rect.xMin + x) / t.width, (rect.yMin + y) / t.height);
    }

    /// <summary>Texture coordinates of the rect's corners.</summary>
    public Vector2 uvMin => Uv(0, 0);
    public Vector2 uvMax => Uv(rect.width, rect.height);

    /// <summary>What the renderer binds for this sprite.</summary>
    internal object DrawTexture => (object?)Page ?? _texture!;

    Texture2D CopyFromPage()
    {
        int w = (int)rect.width, h = (int)rect.height;
        var tex = new Texture2D(w, h) { name = name };
        var top = Page!.Read(PageX, PageY, w, h);
        var data = tex.GetRawTextureData();
        for (int y = 0; y < h; y++) Buffer.BlockCopy(top, y * w * 4, data, (h - 1 - y) * w * 4, w * 4);
        tex.Apply();
        return tex;
    }

    public override string ToString() => name;
}
