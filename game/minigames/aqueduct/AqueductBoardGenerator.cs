/*
 * Lays out cells first and derives each tile's exits from its neighbours on the path. Generate
 * walks the main path, then the second path, then the branches, whose tiles are created at once;
 * the remaining main and second path tiles follow. The random draws and the tile creation come
 * from the caller, so their order decides the board. The result lists are only appended to, so an
 * instance serves one Generate call.
 */
using Engine;

/// <summary>
/// The random board of the aqueduct: a main path from the left source down to the target, a second path from the
/// right source joining it, and up to three dead-end branches. Tiles are asked for through a callback in draw order.
/// </summary>
public sealed class AqueductBoardGenerator
{
    /// <summary>
    /// These end cells lie on rows 7 and 0 and get no tile; they only give the neighbouring path
    /// tiles a direction to open towards.
    /// </summary>
    public static readonly Vector2Int MainStart = new(0, 7), SecondStart = new(4, 7), Target = new(1, 0);
    public const int MaxBranches = 3;

    readonly Func<int, int> _draw;
    readonly Action<Vector2Int, int> _createTile;

    public List<Vector2Int> MainPath { get; } = new();
    public List<Vector2Int> SecondPath { get; } = new();
    public List<List<Vector2Int>> Branches { get; } = new();
    public List<(Vector2Int cell, int mask)> Tiles { get; } = new();
    public Vector2Int Junction { get; private set; }

    /// <summary><paramref name="draw"/>(n) is a random integer in [0, n); <paramref name="createTile"/> makes a tile with its own draws.</summary>
    public AqueductBoardGenerator(Func<int, int> draw, Action<Vector2Int, int> createTile)
    {
        _draw = draw;
        _createTile = createTile;
    }

    /// <summary>
    /// Columns run from 0 to 4; both row limits are inclusive.
    /// </summary>
    public static bool Inside(Vector2Int p, int minY, int maxY) => p.x >= 0 && p.x < Aqueduct.FieldSize.x && p.y >= minY && p.y <= maxY;

    /// <summary>
    /// Zero counts as positive, which the row test of the main path relies on.
    /// </summary>
    static int Sign(int v) => v >= 0 ? 1 : -1;

    public void Generate()
    {
        var offsets = Aqueduct.NeighboursOffsets;
        var blocked = new HashSet<Vector2Int>();
        // Blocking rows 0 and 7 keeps the main path on rows 1 to 6, although its range check
        // allows 0 to 7.
        for (var x = 0; x < 5; x++) blocked.Add(new Vector2Int(x, 0));
        for (var x = 0; x < 5; x++) blocked.Add(new Vector2Int(x, 7));

        // Main path: never up, never back, on the target's row only towards the target.
        MainPath.Add(MainStart);
        var point = new Vector2Int(0, 6);
        var end = new Vector2Int(1, 1);
        var candidates = new List<Vector2Int>(4);
        while (true)
        {
            MainPath.Add(point);
            blocked.Add(point);
            if (point == end) break;
            candidates.Clear();
            foreach (var o in offsets)
            {
                // On row 1 one move remains. At (3,1) the target side is negative, so only left
                // passes; at (0,1) left is dropped here, up by the next test and down by the
                // blocked row, which leaves right.
                if (point.y == end.y && Sign(o.x) != Sign(end.x - point.x)) continue;
                if (o.y == 1) continue;
                var q = point + o;
                if (blocked.Contains(q) || !Inside(q, 0, 7)) continue;
                candidates.Add(o);
            }
            if (candidates.Count == 0) { Log.Error($"Aqueduct generator: the main path is stuck at ({point.x},{point.y})"); break; }
            point += candidates[_draw(candidates.Count)];
        }
        MainPath.Add(Target);
        var pathCells = new List<Vector2Int>(MainPath);
        var pathSet = new HashSet<Vector2Int>(MainPath);

        // Second path: from the right source until it meets the main path.
        SecondPath.Add(SecondStart);
        var secondSet = new HashSet<Vector2Int> { SecondStart };
        point = new Vector2Int(4, 6);
        while (true)
        {
            // Tested before the cell is added as a new one, so the shared cell closes SecondPath
            // and becomes the junction. If the main path already runs through (4,6), the second
            // path is just (4,7) and (4,6).
            if (pathSet.Contains(point)) { SecondPath.Add(point); break; }
            SecondPath.Add(point);
            secondSet.Add(point);
            blocked.Add(point);
            candidates.Clear();
            foreach (var o in offsets)
            {
                // On row 1 only left remains, which leads to the main path, as that always passes
                // (1,1).
                if (point.y == 1 && o == new Vector2Int(1, 0)) continue;
                if (o.y == 1) continue;
                var q = point + o;
                // Main path cells are deliberately not excluded, since stepping onto one is how
                // this walk ends.
                if (secondSet.Contains(q) || !Inside(q, 1, 6)) continue;
                candidates.Add(o);
            }
            if (candidates.Count == 0) { Log.Error($"Aqueduct generator: the second path is stuck at ({point.x},{point.y})"); break; }
            point += candidates[_draw(candidates.Count)];
        }
        Junction = SecondPath[^1];
        // The junction is in both paths; adding it once keeps the later draw even.
        foreach (var c in SecondPath)
            if (pathSet.Add(c)) pathCells.Add(c);

        // Dead-end branches from random path cells.
        var branchStarts = new HashSet<Vector2Int>();
        var branchCells = new HashSet<Vector2Int>();
        // One draw per path cell, repeats included, so a board may end up with fewer than three
        // branches.
        var attempts = pathCells.Count;
        for (var a = 0; a < attempts; a++)
        {
            var p = pathCells[_draw(pathCells.Count)];
            // Skipping the junction and rows 0 and 7 also ensures that the start has a path
            // neighbour on both sides, which the i - 1 and i + 1 lookups below need.
            if (branchStarts.Contains(p) || p == Junction || p.y == 0 || p.y == 7) continue;
            var qualifies = offsets.Any(o => Inside(p + o, 0, 7) && !pathSet.Contains(p + o));
            if (!qualifies) continue;
            branchStarts.Add(p);
            var branch = new List<Vector2Int>();
            FindFakePath(p, branch, pathSet, branchCells);
            Branches.Add(branch);
            for (var m = 0; m < branch.Count; m++)
            {
                var dirs = new List<Vector2Int>();
                if (m > 0) dirs.Add(branch[m - 1] - branch[m]);
                if (m < branch.Count - 1) dirs.Add(branch[m + 1] - branch[m]);
                // The start cell belongs to path and branch alike. With path neighbours above and
                // below and a branch to the right its mask is 4 + 1 + 2 = 7.
                if (m == 0)
                {
                    var path = MainPath.Contains(p) ? MainPath : SecondPath;
                    var i = path.IndexOf(p);
                    dirs.Add(path[i - 1] - p);
                    dirs.Add(path[i + 1] - p);
                }
                Create(branch[m], dirs);
            }
            if (Branches.Count == MaxBranches) break;
        }

        for (var i = 1; i < MainPath.Count - 1; i++)
        {
            var c = MainPath[i];
            // Branch starts already have their tile, with the path exits included.
            if (branchStarts.Contains(c)) continue;
            var dirs = new List<Vector2Int> { MainPath[i - 1] - c, MainPath[i + 1] - c };
            // The junction takes a third exit towards the last cell before it on the second path.
            if (c == Junction && SecondPath.Count >= 2) dirs.Add(SecondPath[^2] - c);
            Create(c, dirs);
        }
        // Stops before the last cell, because the main path loop has created the junction tile.
        for (var i = 1; i < SecondPath.Count - 1; i++)
        {
            var c = SecondPath[i];
            if (branchStarts.Contains(c)) continue;
            Create(c, new List<Vector2Int> { SecondPath[i - 1] - c, SecondPath[i + 1] - c });
        }
    }

    /// <summary>
    /// Grows a branch from a path cell over free cells of rows 1 to 6. The shared branchCells set
    /// keeps branches from overlapping; with no free neighbour the branch is the start cell alone.
    /// </summary>
    void FindFakePath(Vector2Int point, List<Vector2Int> branch, HashSet<Vector2Int> pathSet, HashSet<Vector2Int> branchCells)
    {
        var candidates = new List<Vector2Int>(4);
        while (true)
        {
            branch.Add(point);
            branchCells.Add(point);
            candidates.Clear();
            foreach (var o in Aqueduct.NeighboursOffsets)
            {
                var q = point + o;
                if (branch.Contains(q) || pathSet.Contains(q) || branchCells.Contains(q) || !Inside(q, 1, 6)) continue;
                candidates.Add(o);
            }
            if (candidates.Count == 0) return;
            var d = _draw(101);
            // The draw is 0 to 100 and the chance to stop grows with length: never at one cell, 5
            // in 101 at two, 10 in 101 at three.
            if (d < 5 * branch.Count - 5) return;
            point += candidates[_draw(candidates.Count)];
        }
    }

    /// <summary>The connection mask of a set of directions: left 8, up 4, right 2, down 1.</summary>
    public static int Mask(IEnumerable<Vector2Int> directions)
    {
        // Right and down give 2 + 1 = 3; a repeated direction changes nothing.
        var mask = 0;
        var offsets = Aqueduct.NeighboursOffsets;
        foreach (var d in directions)
            for (var i = 0; i < offsets.Count; i++)
                if (offsets[i] == d) mask |= 1 << (3 - i);
        return mask;
    }

    /// <summary>
    /// Tiles lists the wanted mask even when the callback places no tile.
    /// </summary>
    void Create(Vector2Int cell, List<Vector2Int> directions)
    {
        var mask = Mask(directions);
        Tiles.Add((cell, mask));
        _createTile(cell, mask);
    }
}
