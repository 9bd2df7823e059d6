/*
 * Builds the engine's basic shapes through MeshBuilder. Create picks the shape and its default
 * proportions; the other methods can be called directly with their own dimensions. Box, Plane and
 * Quad compute corners from the wanted size, while the round shapes are built from radius and
 * height and then scaled to the size in Build. Sphere and Capsule only describe a profile of
 * height and radius from bottom to top, which Lathe turns around y.
 */
namespace Engine.Rendering;

/// <summary>
/// Low-poly primitive meshes built in code, centred on the origin: box 1x1x1, sphere diameter 1, capsule and cylinder
/// 1 wide and 2 high, plane 10x10 facing up, quad 1x1 facing -z.
/// </summary>
public static class PrimitiveMeshes
{
    /// <summary>
    /// A null size keeps the default proportions. Plane ignores the size's y and Quad its z, and a
    /// type without its own case gives a quad.
    /// </summary>
    public static Mesh Create(PrimitiveType type, Vector3? size = null) => type switch
    {
        PrimitiveType.Cube => Box(size ?? Vector3.One),
        PrimitiveType.Sphere => Sphere(0.5f, 16, 10, size),
        PrimitiveType.Capsule => Capsule(0.5f, 2f, 16, 4, size),
        PrimitiveType.Cylinder => Cylinder(0.5f, 2f, 16, size),
        PrimitiveType.Plane => Plane(size ?? new Vector3(10, 0, 10)),
        _ => Quad(size ?? Vector3.One),
    };

    public static Mesh Box(Vector3 size)
    {
        var b = new MeshBuilder("Box");
        var h = size * 0.5f;
        void Face(Vector3 n, Vector3 u, Vector3 v)
        {
            // u x v = n, so the face winds counter-clockwise seen from outside
            var c = n * Vector3.Dot(Vector3.Abs(n), h);
            // The dot product with the absolute axis picks the half size along it. For size (2, 4,
            // 6) the +x face has its centre at x = 1, du = (0, 0, -3) and dv = (0, 2, 0).
            var du = u * Vector3.Dot(Vector3.Abs(u), h);
            var dv = v * Vector3.Dot(Vector3.Abs(v), h);
            b.Quad(c - du - dv, c + du - dv, c + du + dv, c - du + dv, n);
        }
        Face(Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        Face(-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        return b.Build();
    }

    public static Mesh Plane(Vector3 size)
    {
        var b = new MeshBuilder("Plane");
        float x = size.X * 0.5f, z = size.Z * 0.5f;
        b.Quad(new(-x, 0, -z), new(x, 0, -z), new(x, 0, z), new(-x, 0, z), Vector3.UnitY);
        return b.Build();
    }

    public static Mesh Quad(Vector3 size)
    {
        var b = new MeshBuilder("Quad");
        float x = size.X * 0.5f, y = size.Y * 0.5f;
        b.Quad(new(-x, -y, 0), new(x, -y, 0), new(x, y, 0), new(-x, y, 0), -Vector3.UnitZ);
        return b.Build();
    }

    /// <summary>A UV sphere; <paramref name="size"/> scales it to that bounding size.</summary>
    public static Mesh Sphere(float radius, int segments, int rings, Vector3? size = null)
    {
        var b = new MeshBuilder("Sphere");
        b.Lathe(rings, segments, t =>
        {
            // Half a turn from pole to pole: t 0 gives height -radius with width 0, t 0.5 the
            // equator, t 1 the top.
            var a = MathF.PI * t;
            return (-MathF.Cos(a) * radius, MathF.Sin(a) * radius);
        });
        return b.Build(size is { } s ? s / (2 * radius) : null);
    }

    /// <summary>A capsule along y of total height <paramref name="height"/>.</summary>
    public static Mesh Capsule(float radius, float height, int segments, int capRings, Vector3? size = null)
    {
        var b = new MeshBuilder("Capsule");
        // Half the straight part, 0.5 for radius 0.5 and height 2. A height below the diameter
        // leaves no straight part, only the two caps.
        float half = Math.Max(0, height * 0.5f - radius);
        // The extra row is the straight side. With 4 cap rings, rows 0 to 4 form the lower cap and
        // 5 to 9 the upper; rows 4 and 5 both have full radius, at -half and +half.
        int rows = capRings * 2 + 1;
        b.Lathe(rows, segments, t =>
        {
            // Rounding recovers the whole row number, which a cast alone could miss by one through
            // float error.
            int row = (int)MathF.Round(t * rows);
            if (row <= capRings)
            {
                var a = MathF.PI * 0.5f * row / capRings;
                return (-half - MathF.Cos(a) * radius, MathF.Sin(a) * radius);
            }
            var k = row - capRings - 1;
            var a2 = MathF.PI * 0.5f + MathF.PI * 0.5f * k / capRings;
            return (half - MathF.Cos(a2) * radius, MathF.Sin(a2) * radius);
        });
        return b.Build(size is { } s ? new Vector3(s.X / (2 * radius), s.Y / height, s.Z / (2 * radius)) : null);
    }

    public static Mesh Cylinder(float radius, float height, int segments, Vector3? size = null)
    {
        var b = new MeshBuilder("Cylinder");
        float h = height * 0.5f;
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            var p0 = new Vector3(MathF.Cos(a0) * radius, 0, MathF.Sin(a0) * radius);
            var p1 = new Vector3(MathF.Cos(a1) * radius, 0, MathF.Sin(a1) * radius);
            var n0 = Vector3.Normalize(p0); var n1 = Vector3.Normalize(p1);
            // Normals follow the corner order p1, p0, p0, p1 and point straight out, so
            // neighbouring sides shade as one curve.
            b.QuadSmooth(p1 - Vector3.UnitY * h, p0 - Vector3.UnitY * h, p0 + Vector3.UnitY * h, p1 + Vector3.UnitY * h, n1, n0, n0, n1);
            // The caps use their own flat normals, which keeps the rim a hard edge. The bottom one
            // swaps p0 and p1 because it faces the other way.
            b.Triangle(new Vector3(0, h, 0), p1 + Vector3.UnitY * h, p0 + Vector3.UnitY * h, Vector3.UnitY);
            b.Triangle(new Vector3(0, -h, 0), p0 - Vector3.UnitY * h, p1 - Vector3.UnitY * h, -Vector3.UnitY);
        }
        return b.Build(size is { } s ? new Vector3(s.X / (2 * radius), s.Y / height, s.Z / (2 * radius)) : null);
    }
}
