using System.Diagnostics;
using Raylib_cs;
using Color = Engine.Color;

namespace Tests.Engine.Rendering;

/// <summary>
/// Runs the game in a window under Xvfb with a start scene and takes a screenshot of the last frame.
/// Without xvfb-run the run is skipped (null) unless the CI variable is set, where it must run.
/// </summary>
public static class WindowedRun
{
    public const int Width = 540, Height = 960;

    public static string? Screenshot(string scene, int frames, Action<string> note) => Run(scene, frames, note, null)?.Png;

    /// <summary>
    /// As <see cref="Screenshot"/>, playing an input script (a file in the game's script format), optionally from
    /// another content folder, and giving back the game's output beside the screenshot.
    /// </summary>
    public static (string Png, string Output)? Run(string scene, int frames, Action<string> note, string? inputScript, string? contentDir = null)
    {
        var xvfb = FindOnPath("xvfb-run");
        if (xvfb is null)
        {
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"))) throw new InvalidOperationException("xvfb-run is required in CI");
            note("xvfb-run not found: windowed check skipped");
            return null;
        }
        var game = Path.Combine(AppContext.BaseDirectory, "Game.dll");
        if (!File.Exists(game)) throw new FileNotFoundException("the game is not beside the tests", game);
        var png = Path.Combine(Path.GetTempPath(), $"{scene}-{Guid.NewGuid():N}.png");
        var psi = new ProcessStartInfo(xvfb)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // A data folder of its own: the default one may be held by another game running at the same time.
        var data = Path.Combine(Path.GetTempPath(), $"windowed-data-{Guid.NewGuid():N}");
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet", game, "--scene", scene, "--frames", frames.ToString(), "--screenshot", png, "--data-dir", data })
            psi.ArgumentList.Add(a);
        if (contentDir is not null) psi.Environment["GAME_CONTENT_DIR"] = contentDir;
        if (inputScript is not null)
        {
            psi.ArgumentList.Add("--input");
            psi.ArgumentList.Add(inputScript);
        }
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(280_000))
        {
            p.Kill(true);
            throw new TimeoutException($"windowed run of {scene} did not finish");
        }
        var output = stdout.Result + stderr.Result;
        try { Directory.Delete(data, true); } catch (IOException) { }
        note(output);
        if (p.ExitCode != 0 || !File.Exists(png)) throw new InvalidOperationException($"windowed run of {scene} failed ({p.ExitCode}): {output}");
        return (png, output);
    }

    /// <summary>The colour at a screen point (pixels, origin bottom left) of a screenshot. CPU only.</summary>
    public static Color PixelAt(Image image, Vector3 screen)
    {
        int x = Math.Clamp((int)screen.X, 0, image.Width - 1);
        int y = Math.Clamp(image.Height - 1 - (int)screen.Y, 0, image.Height - 1);
        var c = Raylib.GetImageColor(image, x, y);
        return Color.FromBytes(c.R, c.G, c.B, c.A);
    }

    static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
        {
            var f = Path.Combine(dir, name);
            if (File.Exists(f)) return f;
        }
        return null;
    }
}
