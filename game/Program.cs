/*
 * Command-line entry point: checks the options, then runs the game in a window or headless. Main
 * declares the options and an action, and parsing errors end the run before that action starts.
 * The action fills a HostOptions, sets process-wide values such as the data path, language and
 * start scene, takes the data folder's lock and hands over to a host. A refused option prints to
 * standard error and gives exit code 2.
 */
using System.CommandLine;
using Engine;
using Engine.Hosting;
using Engine.Platform;

namespace Game;

public static class Program
{
    public static int Main(string[] args)
    {
        var headless = new Option<bool>("--headless") { Description = "Run without a window (no drawing, audio or GPU)" };
        var frames = new Option<int?>("--frames") { Description = "Quit after N frames" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the last frame to this PNG file (window only)" };
        var input = new Option<string?>("--input") { Description = "Play scripted pointer and key events from this JSON file" };
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder of the preferences store (default: the user's data folder)" };
        var lang = new Option<string?>("--lang") { Description = "Device language code (en, ru, ar, zh, ...)" };
        var scene = new Option<string?>("--scene") { Description = "Start with this scene instead of the boot scene (content/scenes/NAME.json)" };
        var albumStage = new Option<string?>("--album-stage") { Description = "Stage the home scene for this main story's album picture (256 x 256 window; with --screenshot)" };

        var root = new RootCommand("Day Job House: work a job every day, furnish your house.")
        {
            headless, frames, screenshot, input, dataDir, lang, scene, albumStage,
        };

        // Captured by the action, which returns nothing; each refusal sets it before leaving, and
        // Main reads it after Invoke.
        int exit = 0;
        root.SetAction(result =>
        {
            var options = new HostOptions
            {
                Headless = result.GetValue(headless),
                Frames = result.GetValue(frames),
                ScreenshotPath = result.GetValue(screenshot),
                Boot = GameBoot.Boot,
            };
            // A missing --frames is null, which does not match this pattern, so only zero and
            // negative counts are refused.
            if (options.Frames is <= 0)
            {
                Console.Error.WriteLine("--frames must be a positive number");
                exit = 2;
                return;
            }
            if (result.GetValue(dataDir) is { } dir)
            {
                // A relative folder is resolved against the current directory. This must come
                // before the folder is prepared and locked below, since both steps read the
                // property back.
                try { Application.persistentDataPath = Path.GetFullPath(dir); }
                catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
                {
                    Console.Error.WriteLine($"--data-dir: {e.Message}");
                    exit = 2;
                    return;
                }
            }
            if (result.GetValue(lang) is { } code)
            {
                if (code.Length is < 2 or > 8 || !code.All(c => char.IsAsciiLetter(c) || c == '-' || c == '_'))
                {
                    Console.Error.WriteLine($"--lang: '{code}' is not a language code");
                    exit = 2;
                    return;
                }
                // Only the part before the first separator is kept: "pt_BR" passes the check above
                // and becomes "pt".
                Application.systemLanguage = code.Split('-', '_')[0];
            }
            if (result.GetValue(input) is { } inputPath)
            {
                options.Input = InputScript.Load(inputPath);
                // One bad event is enough to refuse the whole script, so a run never plays just
                // part of it.
                if (options.Input is null || options.Input.Problems.Count > 0)
                {
                    Console.Error.WriteLine(options.Input is null
                        ? "--input: the script cannot be played; the game did not start"
                        : $"--input: {options.Input.Problems.Count} bad event(s); the game did not start");
                    exit = 2;
                    return;
                }
            }
            if (result.GetValue(scene) is { } startScene)
            {
                if (!SceneSources.Exists(startScene))
                {
                    Console.Error.WriteLine($"--scene: no scene '{startScene}'");
                    exit = 2;
                    return;
                }
                // GameBoot.Boot reads this later, when the host calls it. A level or minigame name
                // passes here too, and Boot then goes through the boot scene to open it.
                GameBoot.StartScene = startScene;
            }
            // Runs without --data-dir as well, on the default folder, so the message can name an
            // option the user did not give.
            if (DataFolder.Prepare(Application.persistentDataPath) is { } folderProblem)
            {
                Console.Error.WriteLine($"--data-dir: {folderProblem}");
                exit = 2;
                return;
            }
            // Held until the action returns, which is after the host has finished. Moving it into
            // a narrower scope would release the folder while the game is still running.
            using var folderLock = DataFolderLock.TryAcquire(Application.persistentDataPath, out var lockProblem);
            if (folderLock is null)
            {
                Console.Error.WriteLine($"--data-dir: {lockProblem}");
                exit = 2;
                return;
            }
            if (result.GetValue(albumStage) is { } stageName)
            {
                if (AlbumStage.Parse(stageName, out var stageProblem) is not { } story)
                {
                    Console.Error.WriteLine($"--album-stage: {stageProblem}");
                    exit = 2;
                    return;
                }
                options.Width = options.Height = 256;
                // An explicit --frames wins; the default only fills in a missing count.
                options.Frames ??= AlbumStage.SettleFrames + 90;
                // Replaces the plain boot set above, so that the story is prepared before the
                // normal boot runs. GameBoot.Boot must still be called here, or no scene is
                // loaded.
                options.Boot = rt =>
                {
                    AlbumStage.Prepare(story);
                    GameBoot.Boot(rt);
                };
                options.AfterFrame = AlbumStage.AfterFrame;
            }
            exit = options.Headless ? HeadlessHost.Run(options) : WindowHost.Run(options);
        });

        var parsed = root.Parse(args);
        // Invoke is not reached with malformed arguments, such as a word after --frames, so the
        // action can rely on typed values.
        if (parsed.Errors.Count > 0)
        {
            foreach (var e in parsed.Errors) Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine("Try --help.");
            return 2;
        }
        var rc = parsed.Invoke();
        // A nonzero code from the command-line library comes first; otherwise the result is the
        // host's code or the 2 of a refusal.
        return rc != 0 ? rc : exit;
    }
}
