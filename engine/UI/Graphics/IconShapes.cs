/*
 * Supplies the shapes of the generated icon sprites as distance functions, negative inside and
 * positive outside. SpriteFactory fetches one by name through Get, calls it for each pixel with
 * coordinates scaled to about -1..1, and turns the result back into pixels to derive alpha. Icons
 * are built from the primitives below: Math.Min joins shapes, and subtracting a constant grows one
 * outwards. No state is kept between calls.
 */
namespace Engine.UI;

/// <summary>Signed distance functions of simple icons over the square -1..1 (y up; negative inside).</summary>
internal static class IconShapes
{
    /// <summary>
    /// Names match exactly, including case; an unknown one gives null, which SpriteFactory reports
    /// as an error. Adding to a coordinate moves a shape the opposite way, so x + 0.2f centres the
    /// arrow's shaft at x = -0.2.
    /// </summary>
    public static Func<float, float, float>? Get(string name) => name switch
    {
        "star" => Star,
        "check" => (x, y) => Math.Min(Segment(x, y, -0.6f, 0f, -0.15f, -0.45f), Segment(x, y, -0.15f, -0.45f, 0.65f, 0.5f)) - 0.14f,
        "cross" => (x, y) => Math.Min(Segment(x, y, -0.55f, -0.55f, 0.55f, 0.55f), Segment(x, y, -0.55f, 0.55f, 0.55f, -0.55f)) - 0.14f,
        "plus" => (x, y) => Math.Min(Box(x, y, 0.65f, 0.14f), Box(x, y, 0.14f, 0.65f)),
        "minus" => (x, y) => Box(x, y, 0.65f, 0.14f),
        "arrow" => (x, y) => Math.Min(Box(x + 0.2f, y, 0.45f, 0.14f), Triangle(x, y, 0.75f, 0f, 0.1f, 0.55f, 0.1f, -0.55f)),
        "triangle" => (x, y) => Triangle(x, y, 0f, 0.7f, -0.75f, -0.6f, 0.75f, -0.6f),
        "play" => (x, y) => Triangle(x, y, 0.7f, 0f, -0.5f, 0.7f, -0.5f, -0.7f),
        "pause" => (x, y) => Math.Min(Box(x - 0.3f, y, 0.15f, 0.6f), Box(x + 0.3f, y, 0.15f, 0.6f)),
        "heart" => Heart,
        "cloud" => (x, y) => Math.Min(Math.Min(Circle(x, y, -0.45f, -0.1f, 0.38f), Circle(x, y, 0.1f, 0.2f, 0.5f)),
                                      Math.Min(Circle(x, y, 0.55f, -0.1f, 0.35f), Box(x - 0.05f, y + 0.3f, 0.6f, 0.18f) - 0.1f)),
        "exclaim" => (x, y) => Math.Min(Segment(x, y, 0f, 0.7f, 0f, -0.2f) - 0.16f, Circle(x, y, 0f, -0.62f, 0.17f)),
        "house" => (x, y) => Math.Min(Triangle(x, y, 0f, 0.8f, -0.85f, 0.05f, 0.85f, 0.05f), Box(x, y + 0.4f, 0.6f, 0.45f)),
        "lock" => Padlock,
        "hand" => (x, y) => Math.Min(Math.Min(Box(x, y + 0.35f, 0.42f, 0.4f) - 0.1f, Box(x - 0.2f, y - 0.25f, 0.13f, 0.55f) - 0.05f),
                                     Segment(x, y, -0.55f, -0.2f, -0.35f, -0.45f) - 0.12f),
        _ => null,
    };

    static float Circle(float x, float y, float cx, float cy, float r) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    static float Box(float x, float y, float hx, float hy)
    {
        // hx and hy are half sizes around the origin. With 0.65 by 0.14, the point (0.75, 0) gives
        // qx = 0.1 and a distance of 0.1, while the centre gives -0.14, the nearest side.
        float qx = MathF.Abs(x) - hx, qy = MathF.Abs(y) - hy;
        float outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
        return outside + MathF.Min(MathF.Max(qx, qy), 0);
    }

    static float Segment(float px, float py, float ax, float ay, float bx, float by)
    {
        float pax = px - ax, pay = py - ay, bax = bx - ax, bay = by - ay;
        // h is how far along a to b the closest point lies; the clamp keeps it on the segment,
        // which rounds the ends of thickened strokes. The two ends must differ, because the
        // squared length is the divisor.
        float h = Math.Clamp((pax * bax + pay * bay) / (bax * bax + bay * bay), 0, 1);
        float dx = pax - bax * h, dy = pay - bay * h;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    static float Triangle(float px, float py, float ax, float ay, float bx, float by, float cx, float cy)
    {
        var d = Math.Min(Segment(px, py, ax, ay, bx, by), Math.Min(Segment(px, py, bx, by, cx, cy), Segment(px, py, cx, cy, ax, ay)));
        return Inside(px, py, ax, ay, bx, by, cx, cy) ? -d : d;
    }

    static bool Inside(float px, float py, float ax, float ay, float bx, float by, float cx, float cy)
    {
        // Each cross product tells on which side of an edge the point lies. Accepting all signs
        // positive or all negative lets callers list corners in either winding; points on an edge
        // count as inside.
        float c1 = (bx - ax) * (py - ay) - (by - ay) * (px - ax);
        float c2 = (cx - bx) * (py - by) - (cy - by) * (px - bx);
        float c3 = (ax - cx) * (py - cy) - (ay - cy) * (px - cx);
        return (c1 >= 0 && c2 >= 0 && c3 >= 0) || (c1 <= 0 && c2 <= 0 && c3 <= 0);
    }

    static float Star(float x, float y)
    {
        // five-pointed star as the union of its inner pentagon triangles
        const int n = 5;
        float outer = 0.9f, inner = 0.38f;
        var inside = false;
        float best = float.MaxValue;
        for (int i = 0; i < n * 2; i++)
        {
            float a0 = MathF.PI / 2 + i * MathF.PI / n, a1 = MathF.PI / 2 + (i + 1) * MathF.PI / n;
            // Even steps start at a tip and odd ones at a notch, so ten edges alternate from the
            // top tip at y = 0.85. Only these outline edges feed best; the spokes to the centre
            // would otherwise show as seams.
            float r0 = i % 2 == 0 ? outer : inner, r1 = i % 2 == 0 ? inner : outer;
            float ax = MathF.Cos(a0) * r0, ay = MathF.Sin(a0) * r0 - 0.05f, bx = MathF.Cos(a1) * r1, by = MathF.Sin(a1) * r1 - 0.05f;
            best = Math.Min(best, Segment(x, y, ax, ay, bx, by));
            if (Inside(x, y, 0, -0.05f, ax, ay, bx, by)) inside = true;
        }
        return inside ? -best : best;
    }

    /// <summary>A padlock: a rounded body with a keyhole, under a shackle arch.</summary>
    static float Padlock(float x, float y)
    {
        var body = Box(x, y + 0.3f, 0.56f, 0.38f) - 0.08f;
        var keyhole = Math.Min(MathF.Sqrt(x * x + (y + 0.22f) * (y + 0.22f)) - 0.12f, Box(x, y + 0.42f, 0.05f, 0.16f));
        var arch = y >= 0.2f
            ? MathF.Abs(MathF.Sqrt(x * x + (y - 0.2f) * (y - 0.2f)) - 0.34f) - 0.1f
            : Math.Min(Segment(x, y, -0.34f, 0.2f, -0.34f, 0f), Segment(x, y, 0.34f, 0.2f, 0.34f, 0f)) - 0.1f;
        // The keyhole is cut from the body before the arch is joined. The arch's legs end at y =
        // 0, below the body's top at 0.16, so the two parts overlap without a gap.
        return Math.Min(MathF.Max(body, -keyhole), arch);
    }

    static float Heart(float x, float y)
    {
        // Two circles form the lobes, and a triangle pointing down fills the space beneath them.
        var l = MathF.Sqrt((x + 0.35f) * (x + 0.35f) + (y - 0.3f) * (y - 0.3f)) - 0.38f;
        var r = MathF.Sqrt((x - 0.35f) * (x - 0.35f) + (y - 0.3f) * (y - 0.3f)) - 0.38f;
        var t = Triangle(x, y, -0.7f, 0.15f, 0.7f, 0.15f, 0f, -0.75f);
        return Math.Min(Math.Min(l, r), t);
    }
}
