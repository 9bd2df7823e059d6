/*
 * Measures two separate costs of the aqueduct minigame: drawing a board, and running one frame of
 * a board in full flow. Each benchmark has its own targeted setup, so the generator case needs
 * only a factory with four templates, while the frame case boots the game, opens the minigame over
 * the hub and turns the tiles into a solved path before timing starts. Both setups reset the
 * runtime kept in _rt.
 */
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Content;
using Engine.Platform;
using Tests.Game.Minigames;

namespace Bench.Minigames;

/// <summary>
/// The aqueduct: boards drawn by the generator (with the shipped templates' mask matching and quarter draws), and
/// one headless frame of the real "Aqueduct_0" over the hub with every cell of the right source's path full and
/// pouring (the target is blocked so the run never ends).
/// </summary>
[MemoryDiagnoser]
public class AqueductBench
{
    const float Frame = 1f / 60f;
    EngineRuntime _rt = null!;
    List<KeyValuePair<int, List<AqueductElement>>> _entries = null!;
    int _seed;

    [GlobalSetup(Target = nameof(GenerateBoard))]
    public void SetupGenerator()
    {
        Log.WriteToStderr = false;
        _rt = EngineRuntime.Reset();
        var factory = new GameObject("Factory").AddComponent<AqueductElementsFactory>();
        factory._elements = new[] { "Corner", "Straight", "Tee", "Cross" }
            .Select(n => TemplateLibrary.Load("Minigames/Aqueduct/" + n)!.GetComponent<AqueductElement>()!).ToArray();
        // Built once here, so turning the factory's lookup into a list stays out of the timing.
        _entries = factory.ElementsByDirection.ToList();
    }

    [Benchmark]
    public int GenerateBoard()
    {
        // The seed grows by one per call, starting at 1, so successive boards differ while a new
        // process repeats the same series.
        RandomValues.InitState(++_seed);
        var tiles = 0;
        var board = new AqueductBoardGenerator(n => RandomValues.Range(0, n), (cell, mask) =>
        {
            if (AqueductElementsFactory.Choose(_entries, mask, n => RandomValues.Range(0, n)) != null) tiles++;
            // The result is dropped; the call keeps the cost of the quarter draw and advances the
            // shared random sequence.
            RandomValues.Range(0, 4);
        });
        board.Generate();
        return tiles;
    }

    [GlobalSetup(Target = nameof(FullBoardFrame))]
    public void SetupFullBoard()
    {
        Log.WriteToStderr = false;
        _rt = EngineRuntime.Reset();
        BenchRecord.Fresh("aqueduct");
        Game.GameBoot.StartScene = Game.GameBoot.BootScene;
        CheatMenu.DebugUIAnnouncer = false;
        Game.GameBoot.Boot(_rt);
        // Waits at most 600 frames (10 s of game time) for the hub to appear.
        for (var i = 0; i < 600 && EngineObject.FindObjectOfType<HomeScreen>() == null; i++) _rt.Tick(Frame);
        for (var i = 0; i < 60; i++) _rt.Tick(Frame);
        // A fixed seed set just before the minigame opens makes its random draws repeatable
        // between runs.
        RandomValues.InitState(4242);
        MiniGameScreen.Show(new MiniGameScreen.Parameters { mnScene = "Aqueduct_0" }, null, true);
        Aqueduct? root = null;
        // The pattern also holds for null, so the loop covers both the missing object and a game
        // not yet in progress.
        for (var i = 0; i < 600 && root is not { GameState: MiniGameBase.State.InProgress }; i++)
        {
            _rt.Tick(Frame);
            root = EngineObject.FindObjectOfType<Aqueduct>();
        }
        root!.Targets[0].IsBlocked = true;
        foreach (var (tile, quarter) in AqueductSolver.Solve(root, new Vector2Int(4, 7), new Vector2Int(0, 7))) tile.SetQuarter(quarter);
        root.Rebuild();
        // 2,400 frames, or 40 s of game time, let the liquid fill the path before anything is
        // measured.
        for (var i = 0; i < 60 * 40; i++) _rt.Tick(Frame);
        var full = root.Pipes.Values.Count(p => p.IsFull && p.CurrentLiquidType == 1);
        Console.WriteLine($"// full cells of the right source's liquid: {full} of {root.Pipes.Count}; run {root.GameState}");
    }

    [Benchmark]
    public void FullBoardFrame() => _rt.Tick(Frame);
}
