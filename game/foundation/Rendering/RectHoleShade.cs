/*
 * Builds a mesh of four strips around a focus rectangle and leaves the middle uncovered, which
 * makes the hole. The focus setters and FocusOn overloads all end in FocusedRect, which marks the
 * vertices dirty; PopulateMesh then blends the element's rectangle with the focus by RectLerp and
 * derives the ring's inner and outer edges from the result. Strip joins the vertices of two
 * neighbouring corners into one side.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Brantor.UI;

/// <summary>
/// Shades its whole rectangle except a hole around a focused rectangle, with a soft ring (the texture's edge to
/// centre) between the hole and the shade. <see cref="RectLerp"/> 0 opens the hole over the whole element; 1 fits it to the focus.
/// </summary>
public sealed class RectHoleShade : MeshGraphic
{
    public Texture? _texture;
    public Rect _rect;
    public float _margin = 100f;
    public float _padding;
    public float _rectLerp = 1f;

    public Texture? Texture
    {
        get => _texture;
        set { _texture = value; SetMaterialDirty(); }
    }

    public override Texture? mainTexture => _texture != null ? _texture : Texture2D.whiteTexture;

    public float Margin { get => _margin; set => _margin = value; }
    public float Padding { get => _padding; set => _padding = value; }

    public Rect FocusedRect
    {
        get => _rect;
        set { _rect = value; SetVerticesDirty(); }
    }

    public Vector2 FocusedRectCenter
    {
        get => _rect.center;
        // A Rect is built from its minimum corner, so half the size is taken off: centre (50, 50)
        // with size 20 by 10 gives corner (40, 45).
        set => FocusedRect = new Rect(value.X - _rect.width / 2f, value.Y - _rect.height / 2f, _rect.width, _rect.height);
    }

    /// <summary>Sets the size; the minimum corner stays.</summary>
    public Vector2 FocusedRectSize
    {
        get => _rect.size;
        set => FocusedRect = new Rect(_rect.x, _rect.y, value.X, value.Y);
    }

    public float RectLerp
    {
        get => _rectLerp;
        set { _rectLerp = value; SetVerticesDirty(); }
    }

    /// <summary>
    /// This and the margin rectangle follow the focus itself, not the rectangle blended by
    /// RectLerp. A focus at x 100, 200 wide, with padding 10 gives x 110 and width 180.
    /// </summary>
    public Rect PaddingRect => Grow(_rect, -_padding);

    public Rect MarnigRect => Grow(_rect, _margin);

    public void FocusOn(Rect rect) => FocusedRect = rect;

    public void FocusOn(Vector2 center, Vector2 size) => FocusedRect = new Rect(center.X - size.X / 2f, center.Y - size.Y / 2f, size.X, size.Y);

    /// <summary>The target's rectangle taken into this shade's local space.</summary>
    public void FocusOn(RectTransform target)
    {
        var r = target.rect;
        // The size is converted as a vector, so positions don't affect it, and the centre as a
        // point. Without rotation, a width of 100 in a target of world scale 2 is 200 in the world
        // and 400 in a shade of scale 0.5.
        var worldSize = target.TransformVector(new Vector3(r.width, r.height, 0f));
        var worldCenter = target.TransformPoint(new Vector3(r.center.X, r.center.Y, 0f));
        var size = transform.InverseTransformVector(new Vector3(worldSize.X, worldSize.Y, 0f));
        var center = transform.InverseTransformPoint(new Vector3(worldCenter.X, worldCenter.Y, 0f));
        FocusOn(new Vector2(center.X, center.Y), new Vector2(size.X, size.Y));
    }

    /// <summary>A rect transform is focused whole; any other transform only moves the focus centre onto it.</summary>
    public void FocusOn(Transform target)
    {
        if (target is RectTransform rt) { FocusOn(rt); return; }
        var p = target.position;
        var local = transform.InverseTransformPoint(new Vector3(p.X, p.Y, 0f));
        FocusedRectCenter = new Vector2(local.X, local.Y);
    }

    static Rect Grow(Rect r, float by) => new(r.x - by, r.y - by, r.width + 2f * by, r.height + 2f * by);

    internal void Populate(VertexHelper vh) => PopulateMesh(vh);

    protected override void PopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        var e = rectTransform.rect;
        float t = _rectLerp;
        // Corner and size are blended separately and t is not clamped. From x -500, width 1000 to
        // x 100, width 200, t 0.5 gives x -200, width 600. Margin and padding are applied after
        // the blend, so the ring keeps its thickness at every t.
        var l = new Rect(
            Mathf.LerpUnclamped(e.x, _rect.x, t), Mathf.LerpUnclamped(e.y, _rect.y, t),
            Mathf.LerpUnclamped(e.width, _rect.width, t), Mathf.LerpUnclamped(e.height, _rect.height, t));
        var p = Grow(l, -_padding);
        var m = Grow(l, _margin);
        var c = color;
        // Each corner adds five vertices: the element's corner, the margin corner, the padding
        // corner and two points where the margin and padding lines cross. The first two share one
        // texture coordinate, so the shade outside the ring samples only the texture's border,
        // while the padding corner samples its centre.
        void V(float x, float y, float u, float v) => vh.AddVert(new Vector3(x, y, 0f), c, new Vector2(u, v));

        // bottom left 0..4
        V(e.xMin, e.yMin, 0, 0); V(m.xMin, m.yMin, 0, 0); V(p.xMin, p.yMin, 0.5f, 0.5f); V(p.xMin, m.yMin, 0.5f, 0); V(m.xMin, p.yMin, 0, 0.5f);
        // top left 5..9
        V(e.xMin, e.yMax, 0, 1); V(m.xMin, m.yMax, 0, 1); V(p.xMin, p.yMax, 0.5f, 0.5f); V(m.xMin, p.yMax, 0, 0.5f); V(p.xMin, m.yMax, 0.5f, 1);
        // top right 10..14
        V(e.xMax, e.yMax, 1, 1); V(m.xMax, m.yMax, 1, 1); V(p.xMax, p.yMax, 0.5f, 0.5f); V(p.xMax, m.yMax, 0.5f, 1); V(m.xMax, p.yMax, 1, 0.5f);
        // bottom right 15..19
        V(e.xMax, e.yMin, 1, 0); V(m.xMax, m.yMin, 1, 0); V(p.xMax, p.yMin, 0.5f, 0.5f); V(p.xMax, m.yMin, 0.5f, 0); V(m.xMax, p.yMin, 1, 0.5f);

        // The sides run counterclockwise from the bottom. The fourth index of each corner must be
        // the crossing point on that side's margin line; the top left corner lists its two
        // crossing points the other way round, hence 9 for the top and 8 for the left.
        Strip(vh, 0, 1, 2, 3, 15, 16, 17, 18);
        Strip(vh, 15, 16, 17, 19, 10, 11, 12, 14);
        Strip(vh, 10, 11, 12, 13, 5, 6, 7, 9);
        Strip(vh, 5, 6, 7, 8, 0, 1, 2, 4);
    }

    /// <summary>
    /// Two triangles fill the shade between element and margin, two the ring between margin and
    /// padding, and one at each end half a corner square; the neighbouring strip fills the other
    /// half. Swapping the a and b corners would flip the winding.
    /// </summary>
    static void Strip(VertexHelper vh, int a0, int a1, int a2, int a3, int b0, int b1, int b2, int b3)
    {
        vh.AddTriangle(a0, b1, a1);
        vh.AddTriangle(b1, a0, b0);
        vh.AddTriangle(a1, a3, a2);
        vh.AddTriangle(b1, b2, b3);
        vh.AddTriangle(a3, b2, a2);
        vh.AddTriangle(b2, a3, b3);
    }
}
