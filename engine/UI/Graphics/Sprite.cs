using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A region of a texture drawn by images: its rect in texture pixels (origin bottom left), a pivot, pixels per
/// unit and a 9-slice border (left, bottom, right, top in pixels) used by sliced images.
/// </summary>
public sealed class Sprite
{
    public string name { get; set; } = "Sprite";
    public Texture2D texture { get; }
    public Rect rect { get; }
    /// <summary>Pivot in pixels from the rect's bottom-left corner.</summary>
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }
    public Vector4 border { get; }

    Sprite(Texture2D texture, Rect rect, Vector2 pivotPixels, float pixelsPerUnit, Vector4 border)
    {
        this.texture = texture;
        this.rect = rect;
        pivot = pivotPixels;
        this.pixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : 100f;
        this.border = border;
    }

    /// <summary>A sprite over part of a texture; <paramref name="pivot"/> is a fraction of the rect (0.5, 0.5 centre).</summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var r = Rect.MinMax(Math.Clamp(rect.xMin, 0, texture.width), Math.Clamp(rect.yMin, 0, texture.height),
                            Math.Clamp(rect.xMax, 0, texture.width), Math.Clamp(rect.yMax, 0, texture.height));
        var b = new Vector4(Math.Max(0, border.X), Math.Max(0, border.Y), Math.Max(0, border.Z), Math.Max(0, border.W));
        return new Sprite(texture, r, new Vector2(pivot.X * r.width, pivot.Y * r.height), pixelsPerUnit, b) { name = texture.name };
    }

    public static Sprite Create(Texture2D texture) =>
        Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f));

    /// <summary>Texture coordinates of the rect's corners (0..1, origin bottom left).</summary>
    public Vector2 uvMin => new(rect.xMin / texture.width, rect.yMin / texture.height);
    public Vector2 uvMax => new(rect.xMax / texture.width, rect.yMax / texture.height);

    public override string ToString() => name;
}
