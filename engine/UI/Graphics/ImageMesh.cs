/*
 * Adds the quads and triangle fans for sliced and partly filled images to a VertexHelper, without
 * clearing what it already holds. Sliced cuts the rect into a 3 by 3 grid. Filled handles straight
 * fills with one cropped quad and turns radial ones into a centre, a start angle and a signed
 * sweep, which Radial builds as a fan with help from Boundary and Wrap. Positions and texture
 * coordinates are cut in step, so a fill reveals the image rather than squeezing it.
 */
namespace Engine.UI;

/// <summary>Mesh builders of images: 9-sliced quads and the fill shapes.</summary>
internal static class ImageMesh
{
    public static void Sliced(VertexHelper vh, Rect r, Sprite s, float ppu, Color color, bool fillCenter)
    {
        var b = s.border / ppu; // left, bottom, right, top in canvas units
        // shrink borders that do not fit
        float sx = b.X + b.Z > r.width && b.X + b.Z > 0 ? r.width / (b.X + b.Z) : 1f;
        // Borders of 30 and 30 in a height of 40 scale by 2/3 to 20 each, leaving no middle row.
        // The texture coordinates still use the full pixel border, so corners are squeezed, not
        // cropped.
        float sy = b.Y + b.W > r.height && b.Y + b.W > 0 ? r.height / (b.Y + b.W) : 1f;
        float[] xs = { r.xMin, r.xMin + b.X * sx, r.xMax - b.Z * sx, r.xMax };
        float[] ys = { r.yMin, r.yMin + b.Y * sy, r.yMax - b.W * sy, r.yMax };
        var sr = s.rect;
        Vector2 u0 = s.Uv(0, 0), u1 = s.Uv(s.border.X, s.border.Y), u2 = s.Uv(sr.width - s.border.Z, sr.height - s.border.W), u3 = s.Uv(sr.width, sr.height);
        float[] us = { u0.X, u1.X, u2.X, u3.X };
        float[] vs = { u0.Y, u1.Y, u2.Y, u3.Y };
        for (int x = 0; x < 3; x++)
        for (int y = 0; y < 3; y++)
        {
            if (!fillCenter && x == 1 && y == 1) continue;
            // Skips cells without area, such as the outer cells of a sprite with no border or a
            // middle that shrunken borders used up.
            if (xs[x + 1] - xs[x] <= 0 || ys[y + 1] - ys[y] <= 0) continue;
            vh.AddQuad(new Vector2(xs[x], ys[y]), new Vector2(xs[x + 1], ys[y + 1]), color,
                new Vector2(us[x], vs[y]), new Vector2(us[x + 1], vs[y + 1]));
        }
    }

    public static void Filled(VertexHelper vh, Rect r, Vector2 uv0, Vector2 uv1, Color color, Image.FillMethod method, float amount, int origin, bool clockwise)
    {
        if (amount <= 0) return;
        switch (method)
        {
            case Image.FillMethod.Horizontal:
            {
                var w = r.width * amount;
                var uw = (uv1.X - uv0.X) * amount;
                // Origin 1 fills from the right edge, any other value from the left. At amount
                // 0.25 a rect 200 wide gets a quad 50 wide showing a quarter of the texture's
                // width.
                if (origin == 1) vh.AddQuad(new Vector2(r.xMax - w, r.yMin), r.max, color, new Vector2(uv1.X - uw, uv0.Y), uv1);
                else vh.AddQuad(r.min, new Vector2(r.xMin + w, r.yMax), color, uv0, new Vector2(uv0.X + uw, uv1.Y));
                return;
            }
            case Image.FillMethod.Vertical:
            {
                var h = r.height * amount;
                var vhh = (uv1.Y - uv0.Y) * amount;
                if (origin == 1) vh.AddQuad(new Vector2(r.xMin, r.yMax - h), r.max, color, new Vector2(uv0.X, uv1.Y - vhh), uv1);
                else vh.AddQuad(r.min, new Vector2(r.xMax, r.yMin + h), color, uv0, new Vector2(uv1.X, uv0.Y + vhh));
                return;
            }
        }
        // A full radial fill covers the whole rect, so one quad does. Past this point amount lies
        // strictly between 0 and 1.
        if (amount >= 1)
        {
            vh.AddQuad(r.min, r.max, color, uv0, uv1);
            return;
        }
        // radial: centre, start angle and span in degrees (counter-clockwise positive)
        Vector2 c; float start, span;
        switch (method)
        {
            case Image.FillMethod.Radial90:
            {
                // The remainder keeps the sign in C#, so the extra + 4 maps -1 to 3 instead of
                // leaving it negative.
                var o = ((origin % 4) + 4) % 4;
                c = o switch { 0 => r.min, 1 => new Vector2(r.xMin, r.yMax), 2 => r.max, _ => new Vector2(r.xMax, r.yMin) };
                // The lower angle of the quarter turn the rect fills as seen from that corner: 0
                // to 90 from the bottom left, 180 to 270 from the top right. A clockwise fill
                // starts at the upper angle and sweeps back.
                var baseAngle = o switch { 0 => 0f, 1 => -90f, 2 => 180f, _ => 90f };
                span = 90f; start = clockwise ? baseAngle + 90f : baseAngle;
                break;
            }
            case Image.FillMethod.Radial180:
            {
                var o = ((origin % 4) + 4) % 4;
                c = o switch { 0 => new Vector2(r.center.X, r.yMin), 1 => new Vector2(r.xMin, r.center.Y), 2 => new Vector2(r.center.X, r.yMax), _ => new Vector2(r.xMax, r.center.Y) };
                var baseAngle = o switch { 0 => 0f, 1 => -90f, 2 => 180f, _ => 90f };
                span = 180f; start = clockwise ? baseAngle + 180f : baseAngle;
                break;
            }
            default:
            {
                var o = ((origin % 4) + 4) % 4;
                c = r.center;
                start = o switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
                span = 360f;
                break;
            }
        }
        // Example: a full-circle fill with origin 2, clockwise, at 0.25 starts at 90 and sweeps
        // -90, covering the upper right quarter.
        var sweep = span * amount * (clockwise ? -1f : 1f);
        Radial(vh, r, uv0, uv1, color, c, start, sweep);
    }

    /// <summary>The part of the rect inside the angular sector from <paramref name="start"/> over <paramref name="sweep"/> degrees around c, as a fan.</summary>
    static void Radial(VertexHelper vh, Rect r, Vector2 uv0, Vector2 uv1, Color color, Vector2 c, float start, float sweep)
    {
        var pts = new List<Vector2> { Boundary(r, c, start) };
        var corners = new[] { r.min, new Vector2(r.xMax, r.yMin), r.max, new Vector2(r.xMin, r.yMax) };
        var between = new List<(float t, Vector2 p)>();
        foreach (var k in corners)
        {
            var d = k - c;
            // The centre of a 90-degree fill is itself a corner and has no direction from there.
            if (d.LengthSquared() < 1e-8f) continue;
            var a = MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg;
            var rel = sweep >= 0 ? Wrap(a - start) : Wrap(start - a);
            // Corners strictly within the sweep join the outline, or the fan would cut them off.
            // The margins keep out corners that the start or end ray already hits.
            if (rel > 1e-4f && rel < MathF.Abs(sweep) - 1e-4f) between.Add((rel, k));
        }
        // The fan needs its points in sweep order, not in the order of the corner list.
        between.Sort((x, y) => x.t.CompareTo(y.t));
        foreach (var b in between) pts.Add(b.p);
        pts.Add(Boundary(r, c, start + sweep));

        Vector2 Uv(Vector2 p) => new(uv0.X + (uv1.X - uv0.X) * (p.X - r.xMin) / Math.Max(1e-6f, r.width),
                                     uv0.Y + (uv1.Y - uv0.Y) * (p.Y - r.yMin) / Math.Max(1e-6f, r.height));
        // Taken before adding vertices, since the helper may already hold some and the triangles
        // index from here.
        var ci = vh.currentVertCount;
        vh.AddVert(new Vector3(c, 0), color, Uv(c));
        foreach (var p in pts) vh.AddVert(new Vector3(p, 0), color, Uv(p));
        for (int i = 0; i < pts.Count - 1; i++) vh.AddTriangle(ci, ci + 1 + i, ci + 2 + i);
    }

    static float Wrap(float a)
    {
        a %= 360f;
        return a < 0 ? a + 360f : a;
    }

    /// <summary>Where the ray from c at an angle leaves the rect.</summary>
    static Vector2 Boundary(Rect r, Vector2 c, float degrees)
    {
        var rad = degrees * Mathf.Deg2Rad;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        float t = float.MaxValue;
        // The nearest side hit wins. Near-zero components are ignored: at 90 degrees the cosine is
        // only roughly zero, and from a corner a tiny negative value would give t = 0 and collapse
        // the point onto the corner.
        if (d.X > 1e-6f) t = Math.Min(t, (r.xMax - c.X) / d.X);
        if (d.X < -1e-6f) t = Math.Min(t, (r.xMin - c.X) / d.X);
        if (d.Y > 1e-6f) t = Math.Min(t, (r.yMax - c.Y) / d.Y);
        if (d.Y < -1e-6f) t = Math.Min(t, (r.yMin - c.Y) / d.Y);
        if (t == float.MaxValue || t < 0) t = 0;
        return c + d * t;
    }
}
