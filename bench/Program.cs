/*
 * Entry point of the bench program: a first argument that names a probe runs that probe and
 * returns, and anything else goes to BenchmarkDotNet unchanged.
 */
using BenchmarkDotNet.Running;

namespace Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        // The length test comes first so that an empty command line reaches the switcher. Names
        // match exactly, including case.
        if (args.Length > 0 && args[0] == "alloc")
        {
            // Names given after the mode replace the default list instead of adding to it: "alloc
            // Level6" probes Level6 alone.
            Core.SteadyFrameAllocBench.Probe(args.Length > 1 ? args[1..] : ["HomeScreen", "Level6", "Level13"]);
            return;
        }
        if (args.Length > 0 && args[0] == "ui-pass-window")
        {
            UI.UIPassProbe.RunWindowed(args.Length > 1 ? args[1..] : ["HomeScreen", "Level13"]);
            return;
        }
        if (args.Length > 0 && args[0] == "ui-pass")
        {
            UI.UIPassProbe.Run(args.Length > 1 ? args[1..] : ["HomeScreen", "Level13"]);
            return;
        }
        if (args.Length > 0 && args[0] == "alloc-window")
        {
            Core.SteadyFrameAllocBench.ProbeWindowed(args.Length > 1 ? args[1..] : ["HomeScreen", "Level6", "Level13"]);
            return;
        }
        if (args.Length > 0 && args[0] == "raw-window")
        {
            // The optional number is the count of rounds, 3 by default; text that is not an
            // integer throws.
            Rendering.RawRaylibProbe.Run(args.Length > 1 ? int.Parse(args[1]) : 3);
            return;
        }
        if (args.Length > 0 && args[0] == "transition")
        {
            Core.TransitionProbe.Headless();
            return;
        }
        if (args.Length > 0 && args[0] == "transition-window")
        {
            Core.TransitionProbe.Windowed();
            return;
        }
        if (args.Length > 0 && args[0] == "scale")
        {
            // Null stands for no sizes given. Select is lazy, so a bad number throws only once the
            // probe enumerates the sequence.
            Core.SceneScaleBench.Probe(args.Length > 1 ? args[1..].Select(int.Parse) : null);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
