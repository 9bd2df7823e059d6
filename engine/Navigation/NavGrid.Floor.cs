namespace Engine.Navigation;

internal sealed partial class NavGrid
{
    /// <summary>
    /// The surface of the point's own column whose height is nearest to the point's, within <paramref name="maxStep"/>;
    /// carved spans count (an obstacle stands on floor all the same).
    /// </summary>
    public bool FloorHeight(Vector3 p, float maxStep, out float height)
    {
        height = 0f;
        if (!ColumnOf(p.X, p.Z, out int cx, out int cz)) return false;
        int col = cz * Width + cx;
        float best = maxStep;
        bool found = false;
        for (int s = _colStart[col]; s < _colStart[col + 1]; s++)
        {
            float h = HeightAt(s, p.X, p.Z);
            float d = MathF.Abs(h - p.Y);
            if (d > best) continue;
            best = d;
            height = h;
            found = true;
        }
        return found;
    }
}
