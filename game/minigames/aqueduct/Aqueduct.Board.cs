/*
 * Fills the board with tiles and keeps the pipe index that the liquid flow reads. A board is
 * either drawn at random or rebuilt from a stored record that has passed Validate; both routes end
 * in Place, whose Initialize call registers the tile through AddElement. From then on the tile's
 * StateChanged event drives the board: when a turn ends, its pipes are filed under their new
 * positions and the links are rebuilt. The _pipes dictionary holds one pipe per world grid
 * position, so a pipe must leave its old key before its position is recalculated.
 */
using Engine;

public partial class Aqueduct
{
    /// <summary>A fresh random board, registered and stored in the record (not written).</summary>
    void GeneratePipes()
    {
        var records = new List<AqueductElement.Data>();
        var generator = new AqueductBoardGenerator(n => RandomValues.Range(0, n), (cell, mask) =>
        {
            var tile = _elementsFactory != null && _aqueductRoot != null ? _elementsFactory.CreateRandomElement(mask, _aqueductRoot, cell) : null;
            if (tile == null) return;
            Place(tile, cell);
            // The record is read after Place because Initialize sets the GridPosition that GetData
            // copies. It holds shape and cell but no rotation, so connector tiles of a restored
            // board get new random quarters.
            records.Add(tile.GetData());
        });
        if (_elementsFactory == null || _aqueductRoot == null)
            Log.Error($"Aqueduct '{name}': no tile factory or tile root; the board is empty");
        generator.Generate();
        Record.AqueductLevelData = new Data { elementsData = records };
    }

    void CreatePipesFromData(Data data)
    {
        if (_elementsFactory == null || _aqueductRoot == null)
        {
            Log.Error($"Aqueduct '{name}': no tile factory or tile root; the board is empty");
            return;
        }
        foreach (var record in data.elementsData)
        {
            var tile = _elementsFactory.CreateElement(record.elementConnectionType, _aqueductRoot);
            if (tile != null) Place(tile, record.gridPosition);
        }
    }

    static void Place(AqueductElement tile, Vector2Int cell)
    {
        // One cell is one local unit: cell (1,1) lands at x -1.0087890625, y 2. The position is
        // set before Initialize, which registers the pipes and has their grid positions
        // calculated.
        tile.transform.localPosition = new Vector3(MinPoint.X + cell.x, MinPoint.Y + cell.y, 0f);
        tile.Initialize(cell);
    }

    /// <summary>Why a stored board cannot be used, or none.</summary>
    public string? Validate(Data data)
    {
        if (data.elementsData == null) return "no tile list";
        var seen = new HashSet<Vector2Int>();
        var statics = _elements.Where(e => e is AqueductStaticElement).Select(e => e.GridPosition).ToHashSet();
        foreach (var r in data.elementsData)
        {
            if (r == null) return "an empty tile entry";
            var t = (int)r.elementConnectionType;
            // Refuses None (0) and numbers outside the four connector shapes.
            if (t < 1 || t > 4) return $"tile type {t}";
            var c = r.gridPosition;
            // Rows 0 and 7 hold the path ends, so (4,6) passes and (4,7) does not.
            if (!AqueductBoardGenerator.Inside(c, 1, 6)) return $"a tile at ({c.x},{c.y})";
            if (statics.Contains(c)) return $"a tile on the fixed tile at ({c.x},{c.y})";
            if (!seen.Add(c)) return $"two tiles at ({c.x},{c.y})";
        }
        return null;
    }

    public void AddElement(AqueductElement element)
    {
        if (!_elements.Contains(element)) _elements.Add(element);
        element.StateChanged += OnElementStateChanged;
        foreach (var pipe in element.Pipes)
        {
            if (pipe == null) continue;
            pipe.CalculateWorldGridPosition();
            Insert(pipe);
        }
    }

    /// <summary>
    /// The first pipe filed at a position keeps it; a different one arriving later stays out of the
    /// index and is not found by linking. Filing the same pipe again is accepted.
    /// </summary>
    void Insert(Pipe pipe)
    {
        if (_pipes.TryGetValue(pipe.WorldGridPosition, out var other) && other != pipe)
        {
            Log.Error($"Aqueduct: pipe cells '{Name(other)}' and '{Name(pipe)}' share the position ({pipe.WorldGridPosition.x},{pipe.WorldGridPosition.y}); the second is left out");
            return;
        }
        _pipes[pipe.WorldGridPosition] = pipe;
    }

    static string Name(Pipe p) => (p.Element != null ? p.Element.name + "/" : "") + p.name;

    public void AddLiquidSource(PipeLiquidSource source)
    {
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    public void AddLiquidTarget(PipeLiquidTarget target)
    {
        if (!_targets.Contains(target)) _targets.Add(target);
    }

    void OnElementStateChanged(AqueductElement element, AqueductElement.State state)
    {
        if (state != AqueductElement.State.Default) return;
        Reregister(element);
        UpdatePipes();
    }

    /// <summary>Files a tile's cells again under their positions after a turn.</summary>
    public void Reregister(AqueductElement element)
    {
        foreach (var pipe in element.Pipes)
        {
            if (pipe == null) continue;
            // The entry is removed only if it is this very pipe, since a pipe left out by Insert
            // shares its position with another one's entry.
            if (_pipes.TryGetValue(pipe.WorldGridPosition, out var at) && at == pipe) _pipes.Remove(pipe.WorldGridPosition);
        }
        // A second pass, so that two pipes of one tile that trade places do not collide with each
        // other's old entries.
        foreach (var pipe in element.Pipes)
        {
            if (pipe == null) continue;
            pipe.CalculateWorldGridPosition();
            Insert(pipe);
        }
    }
}
