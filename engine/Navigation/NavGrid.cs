namespace Engine.Navigation;

/// <summary>
/// The built walkable area: a grid of square cells in x/z, each column holding one span per floor layer
/// (its height, slope and area). Neighbouring spans are joined when their surfaces meet within the step height.
/// </summary>
internal sealed partial class NavGrid
{
    // Neighbour directions: four sides, then four diagonals.
    internal static readonly int[] DirX = { 1, 0, -1, 0, 1, -1, -1, 1 };
    internal static readonly int[] DirZ = { 0, 1, 0, -1, 1, 1, -1, -1 };
    // The two sides a diagonal passes between.
    static readonly int[] DiagSideA = { -1, -1, -1, -1, 0, 1, 2, 3 };
    static readonly int[] DiagSideB = { -1, -1, -1, -1, 1, 2, 3, 0 };

    public readonly float CellSize;
    public readonly float OriginX, OriginZ;
    public readonly int Width, Depth;

    readonly int[] _colStart;   // Width*Depth+1 entries
    readonly int[] _spanCol;
    readonly int[] _colX, _colZ;
    readonly float[] _cx, _cz;
    readonly float[] _h, _gx, _gz;
    readonly int[] _area;
    readonly int[] _nb;         // 8 per span, -1 when not joined
    readonly bool[] _blocked;
    readonly int[] _component;  // connected part over open spans

    public int SpanCount => _h.Length;

    NavGrid(float cell, float ox, float oz, int w, int d, int[] colStart, int[] spanCol, float[] h, float[] gx, float[] gz, int[] area, int[] nb)
    {
        CellSize = cell; OriginX = ox; OriginZ = oz; Width = w; Depth = d;
        _colStart = colStart; _spanCol = spanCol; _h = h; _gx = gx; _gz = gz; _area = area; _nb = nb;
        int n = h.Length;
        _colX = new int[n]; _colZ = new int[n]; _cx = new float[n]; _cz = new float[n];
        for (int i = 0; i < n; i++)
        {
            _colX[i] = spanCol[i] % w; _colZ[i] = spanCol[i] / w;
            _cx[i] = ox + (_colX[i] + 0.5f) * cell; _cz[i] = oz + (_colZ[i] + 0.5f) * cell;
        }
        _blocked = new bool[h.Length];
        _component = new int[h.Length];
        _g = new float[h.Length];
        _parent = new int[h.Length];
        _seen = new int[h.Length];
        _closed = new int[h.Length];
    }

    public int ColumnX(int span) => _colX[span];
    public int ColumnZ(int span) => _colZ[span];
    public float CenterX(int span) => _cx[span];
    public float CenterZ(int span) => _cz[span];
    public int Area(int span) => _area[span];
    public bool IsBlocked(int span) => _blocked[span];

    /// <summary>Surface height of a span at a point of its cell (or slightly beyond it).</summary>
    public float HeightAt(int span, float x, float z) =>
        _h[span] + _gx[span] * (x - CenterX(span)) + _gz[span] * (z - CenterZ(span));

    public Vector3 Center(int span) => new(CenterX(span), _h[span], CenterZ(span));

    public Vector3 Normal(int span) => Vector3.Normalize(new Vector3(-_gx[span], 1f, -_gz[span]));

    bool Open(int span, int mask) => span >= 0 && !_blocked[span] && ((1 << _area[span]) & mask) != 0;

    /// <summary>The neighbour of a span in a direction that may be walked to now (diagonals need both sides open).</summary>
    int Step(int span, int dir, int mask)
    {
        int n = _nb[span * 8 + dir];
        if (!Open(n, mask)) return -1;
        if (dir >= 4)
        {
            if (!Open(_nb[span * 8 + DiagSideA[dir]], mask) || !Open(_nb[span * 8 + DiagSideB[dir]], mask)) return -1;
        }
        return n;
    }

    bool ColumnOf(float x, float z, out int cx, out int cz)
    {
        cx = (int)MathF.Floor((x - OriginX) / CellSize);
        cz = (int)MathF.Floor((z - OriginZ) / CellSize);
        return cx >= 0 && cz >= 0 && cx < Width && cz < Depth;
    }
}
