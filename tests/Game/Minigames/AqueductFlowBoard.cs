/*
 * Builds a playable aqueduct without a scene, for the flow tests. A test adds cells, sources,
 * targets or shipped tiles, calls Start once, and then sets volumes by hand or lets time pass with
 * Seconds. Cells made by Cell, Source and Target gather in a list that Start hands to the one
 * fixed tile, so they have to be added before it. The constructor resets the runtime, so a test
 * should work with one board at a time.
 */
using Engine;
using Engine.Content;

namespace Tests.Game.Minigames;

/// <summary>A small aqueduct built in code: cells of one fixed tile at chosen fine positions, and shipped tiles.</summary>
public sealed class AqueductFlowBoard
{
    public EngineRuntime Rt { get; }
    public Aqueduct Root { get; }
    public List<MiniGameBase.State> Completions { get; } = new();
    readonly AqueductElement _fixed;
    readonly List<Pipe> _fixedPipes = new();

    public AqueductFlowBoard()
    {
        Rt = EngineRuntime.Reset();
        var go = new GameObject("Aqueduct");
        Root = go.AddComponent<Aqueduct>();
        MiniGameBase.Current = Root;
        // Keeps each completion and not just the last, so tests can prove that a run ends only
        // once.
        Root.Completed += s => Completions.Add(s);
        var tile = new GameObject("Fixed");
        tile.transform.SetParent(go.transform, false);
        _fixed = tile.AddComponent<AqueductElement>();
        _fixed._elementType = AqueductElementType.Source;
    }

    /// <summary>
    /// The fixed tile is placed at the origin, so a cell's local grid position is also its fine
    /// position on the board.
    /// </summary>
    T Add<T>(int x, int y, float volume) where T : Pipe
    {
        var cell = new GameObject($"Cell_{x}_{y}");
        cell.transform.SetParent(_fixed.transform, false);
        var pipe = cell.AddComponent<T>();
        pipe._aqueductElement = _fixed;
        pipe._localGridPosition = new Vector2Int(x, y);
        pipe._volume = volume;
        _fixedPipes.Add(pipe);
        return pipe;
    }

    public Pipe Cell(int x, int y, float volume = 1f) => Add<Pipe>(x, y, volume);

    public PipeLiquidSource Source(int x, int y, int liquidType, float volume = 1f)
    {
        var s = Add<PipeLiquidSource>(x, y, volume);
        s._liquidType = liquidType;
        s.CurrentLiquidType = liquidType;
        // A source is its own origin; the liquid in other cells is traced back to one.
        s.GlobalSource = s;
        return s;
    }

    public PipeLiquidTarget Target(int x, int y, int liquidType, float volume = 1f)
    {
        var t = Add<PipeLiquidTarget>(x, y, volume);
        t._liquidType = liquidType;
        return t;
    }

    /// <summary>A shipped tile template at a board cell, turned by whole quarters.</summary>
    public AqueductElement Tile(string template, Vector2Int cell, int quarter)
    {
        var t = EngineObject.Instantiate(TemplateLibrary.Load("Minigames/Aqueduct/" + template)!.GetComponent<AqueductElement>()!, Root.transform, false);
        // The cell counts in whole tiles, not in the fine positions that Cell takes.
        t.Initialize(cell);
        t.SetQuarter(quarter);
        return t;
    }

    /// <summary>Registers the fixed cells and starts the run (links built).</summary>
    public void Start()
    {
        // The pipes must be in place before the tile is initialized, and the tile before the run
        // starts, since the links are built from them.
        _fixed._pipes = _fixedPipes.ToArray();
        _fixed.Initialize(Vector2Int.zero);
        Root.StartGame();
    }

    /// <summary>
    /// Ticks at 60 frames a second until the time is reached, so it can run up to about a frame too
    /// long. Zero or less gives no tick.
    /// </summary>
    public void Seconds(float s)
    {
        for (var t = 0f; t < s; t += 1 / 60f) Rt.Tick(1 / 60f);
    }
}
