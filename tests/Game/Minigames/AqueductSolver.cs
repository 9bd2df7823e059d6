using Engine;

namespace Tests.Game.Minigames;

/// <summary>Finds how to turn the tiles of a board so one source's liquid runs to the target and the other stays sealed.</summary>
public static class AqueductSolver
{
    static readonly Vector2Int Up = new(0, 1);

    /// <summary>The exits of a shape turned by k counter-clockwise quarters.</summary>
    public static List<Vector2Int> Exits(AqueductElement.ConnectionType type, int k)
    {
        var mask = AqueductElementsFactory.ShapeMask(type);
        var list = new List<Vector2Int>();
        for (var i = 0; i < 4; i++)
            if ((mask & (1 << (3 - i))) != 0)
            {
                var d = Aqueduct.NeighboursOffsets[i];
                for (var q = 0; q < k; q++) d = new Vector2Int(-d.y, d.x);
                list.Add(d);
            }
        return list;
    }

    /// <summary>The quarter each tile should show; tiles off the route keep theirs, the other source's first tile is sealed.</summary>
    public static Dictionary<AqueductElement, int> Solve(Aqueduct root, Vector2Int from, Vector2Int sealedSource)
    {
        var tiles = root.Elements.Where(e => e is not AqueductStaticElement).ToDictionary(e => e.GridPosition);
        var target = new Vector2Int(1, 0);
        var sealedCell = sealedSource + new Vector2Int(0, -1);
        var route = new List<Vector2Int>();
        var plan = new Dictionary<AqueductElement, int>();
        int Fit(Vector2Int cell, Vector2Int a, Vector2Int b)
        {
            var t = tiles[cell];
            for (var k = 0; k < 4; k++)
            {
                var e = Exits(t.Type, k);
                if (e.Contains(a) && e.Contains(b) && !(cell == sealedCell && e.Contains(Up))) return k;
            }
            return -1;
        }
        bool Walk(Vector2Int at, Vector2Int inDir)
        {
            foreach (var d in Aqueduct.NeighboursOffsets)
            {
                var next = at + d;
                var q = Fit(at, inDir, d);
                if (q < 0) continue;
                if (next == target && d == new Vector2Int(0, -1))
                {
                    plan[tiles[at]] = q;
                    return true;
                }
                if (!tiles.ContainsKey(next) || route.Contains(next)) continue;
                route.Add(next);
                if (Walk(next, new Vector2Int(-d.x, -d.y)))
                {
                    plan[tiles[at]] = q;
                    return true;
                }
                route.RemoveAt(route.Count - 1);
            }
            return false;
        }
        // The source pours into the cell below it.
        var first = from + new Vector2Int(0, -1);
        route.Add(first);
        if (!tiles.ContainsKey(first) || !Walk(first, Up)) throw new InvalidOperationException("no route on this board");
        if (tiles.TryGetValue(sealedCell, out var sealedTile) && !plan.ContainsKey(sealedTile))
            plan[sealedTile] = Enumerable.Range(0, 4).First(k => !Exits(sealedTile.Type, k).Contains(Up));
        return plan;
    }

    /// <summary>Taps needed to bring a tile from its quarter to the wanted one (a tap turns a quarter clockwise).</summary>
    public static int Taps(AqueductElement tile, int quarter) => ((tile.Quarter - quarter) % 4 + 4) % 4;
}
