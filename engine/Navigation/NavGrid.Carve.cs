namespace Engine.Navigation;

internal sealed partial class NavGrid
{
    /// <summary>A carving footprint: a rectangle turned about the vertical, with the height range it blocks.</summary>
    internal readonly record struct Footprint(float Cx, float Cz, float RightX, float RightZ, float HalfX, float HalfZ, float MinY, float MaxY);

    /// <summary>Blocks every span whose centre lies inside one of the footprints, then relabels the connected parts.</summary>
    public void Carve(IReadOnlyList<Footprint> footprints)
    {
        Array.Clear(_blocked);
        foreach (var f in footprints)
        {
            // Bounding box of the turned rectangle.
            float ex = MathF.Abs(f.RightX) * f.HalfX + MathF.Abs(f.RightZ) * f.HalfZ;
            float ez = MathF.Abs(f.RightZ) * f.HalfX + MathF.Abs(f.RightX) * f.HalfZ;
            int x0 = Math.Max(0, (int)MathF.Floor((f.Cx - ex - OriginX) / CellSize));
            int x1 = Math.Min(Width - 1, (int)MathF.Floor((f.Cx + ex - OriginX) / CellSize));
            int z0 = Math.Max(0, (int)MathF.Floor((f.Cz - ez - OriginZ) / CellSize));
            int z1 = Math.Min(Depth - 1, (int)MathF.Floor((f.Cz + ez - OriginZ) / CellSize));
            for (int iz = z0; iz <= z1; iz++)
            {
                float pz = OriginZ + (iz + 0.5f) * CellSize - f.Cz;
                for (int ix = x0; ix <= x1; ix++)
                {
                    float px = OriginX + (ix + 0.5f) * CellSize - f.Cx;
                    // Forward axis is the right axis turned a quarter about the vertical.
                    float lx = px * f.RightX + pz * f.RightZ;
                    float lz = -px * f.RightZ + pz * f.RightX;
                    if (MathF.Abs(lx) > f.HalfX || MathF.Abs(lz) > f.HalfZ) continue;
                    int col = iz * Width + ix;
                    for (int s = _colStart[col]; s < _colStart[col + 1]; s++)
                        if (_h[s] >= f.MinY && _h[s] <= f.MaxY) _blocked[s] = true;
                }
            }
        }
        ComputeComponents();
    }
}
