/*
 * Fills the partial hook with the benchmark canvas, leaving the runtime argument unused.
 */
using Engine;
using Bench.UI;

namespace Bench.Rendering;

public partial class WindowFrameBench
{
    static partial void AddUiElements(EngineRuntime rt, int count) => UIBenchScene.Build(count);
}
