/*
 * Calls the program's entry point inside the test process and checks its exit code, its stderr
 * text and the engine's state afterwards: 2 means the arguments were refused, 0 that the run
 * finished. RunMain captures stderr, and AssertRefused requires a readable message without a stack
 * trace. A run can change the language, data path and start scene, which are static, so these are
 * saved before and put back after. Where a test expects FrameCount to be 0, it proves that the
 * refusal came before the first frame.
 */
using Engine;
using Engine.Hosting;
using Game;
using Tests.Game.Core;
using Xunit;

namespace Tests.Game.Boot;

public class CommandLineTests
{
    /// <summary>
    /// Covers a value that is no number, a count of zero, an unknown option, names that try to
    /// climb out of a folder, an unknown scene and a missing file. Only the exit code is checked
    /// here.
    /// </summary>
    [Theory]
    [InlineData("--frames", "abc")]
    [InlineData("--frames", "0")]
    [InlineData("--bogus")]
    [InlineData("--lang", "../x")]
    [InlineData("--scene", "../../etc/passwd")]
    [InlineData("--scene", "NoSuchScene")]
    [InlineData("--input", "/no/such/file.json")]
    public void Bad_arguments_exit_with_2(params string[] args)
    {
        EngineRuntime.Reset();
        var language = Application.systemLanguage;
        var dataDir = Application.persistentDataPath;
        var err = Console.Error;
        // The messages are expected, so they are dropped instead of filling the test output.
        Console.SetError(TextWriter.Null);
        try
        {
            Assert.Equal(2, Program.Main(args));
        }
        finally
        {
            Console.SetError(err);
            Application.systemLanguage = language;
            Application.persistentDataPath = dataDir;
            // The --scene option can change the start scene, and a later run without that option
            // would begin there.
            GameBoot.StartScene = GameBoot.BootScene;
        }
    }

    /// <summary>Runs the program entry with stderr captured; the exit code and what it printed.</summary>
    static (int code, string err) RunMain(params string[] args)
    {
        // Gives the run a fresh runtime, so a FrameCount read afterwards belongs to this run
        // alone.
        EngineRuntime.Reset();
        var language = Application.systemLanguage;
        var dataDir = Application.persistentDataPath;
        var err = Console.Error;
        var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            // Tuple parts are evaluated from left to right, so Main has finished before the
            // captured text is read. Swapping them would return an empty text.
            return (Program.Main(args), captured.ToString());
        }
        finally
        {
            Console.SetError(err);
            Application.systemLanguage = language;
            Application.persistentDataPath = dataDir;
            GameBoot.StartScene = GameBoot.BootScene;
        }
    }

    /// <summary>
    /// Besides the message, this rules out the marks of a crash: the runtime's unhandled exception
    /// line, the "   at " that starts a stack trace line, and a logged exception.
    /// </summary>
    static void AssertRefused((int code, string err) run, string message)
    {
        Assert.Equal(2, run.code);
        Assert.Contains(message, run.err);
        Assert.DoesNotContain("Unhandled exception", run.err);
        Assert.DoesNotContain("   at ", run.err);
        Assert.DoesNotContain("[exception]", run.err);
    }

    /// <summary>
    /// Events are numbered from 1, so the 7 in second place is reported as event 2. Most rows break
    /// one field; the drag at 30000000 with a duration of 30000000 is refused for its end,
    /// 60000000, and not for either value alone. The last rows have a wrong outer shape or break
    /// off in the middle.
    /// </summary>
    [Theory]
    [InlineData("""[{"time": 0, "action": "down", "x": "abc", "y": 1}]""", "event 1, field 'x': expected a number, not a string")]
    [InlineData("""[{"time": 0, "action": "up"}, 7]""", "event 2: is a number (7), not an object")]
    [InlineData("""[{"time": "soon", "action": "up"}]""", "event 1, field 'time': expected a number")]
    [InlineData("""[{"time": 1, "action": "tap", "x": 1, "y": 1, "hold": "long"}]""", "event 1, field 'hold': expected a number")]
    [InlineData("""[{"time": 1, "action": "drag", "x": 1, "y": 1, "release": "maybe"}]""", "event 1, field 'release': expected true or false")]
    [InlineData("""[{"frame": 99999999999, "action": "up"}]""", "event 1, field 'frame': must be at most 2147483647")]
    [InlineData("""[{"frame": 5, "action": "key", "key": {}}]""", "event 1, field 'key': expected a string, not an object")]
    [InlineData("""[{"frame": 5, "action": "key", "key": "Nope"}]""", "event 1, field 'key': unknown key 'Nope'")]
    [InlineData("""[{"time": 0, "action": "fly"}]""", "event 1, field 'action': unknown action 'fly'")]
    [InlineData("""[{"time": -1, "action": "up"}]""", "event 1, field 'time': must not be negative")]
    [InlineData("""[{"time": NaN, "action": "up"}]""", "event 1, field 'time': must be a finite number")]
    [InlineData("""[{"time": 1e300, "action": "up"}]""", "event 1, field 'time': must be at most")]
    [InlineData("""[{"frame": -3, "action": "up"}]""", "event 1, field 'frame': must not be negative")]
    [InlineData("""[{"frame": 2.5, "action": "up"}]""", "event 1, field 'frame': must be a whole number")]
    [InlineData("""[{"time": 0, "action": "drag", "x": 1, "y": 1, "duration": 1e9}]""", "event 1, field 'duration': must be at most")]
    [InlineData("""[{"time": 0, "action": "drag", "x": 1, "y": 1, "duration": -2}]""", "event 1, field 'duration': must not be negative")]
    [InlineData("""[{"time": 30000000, "action": "drag", "x": 1, "y": 1, "duration": 30000000}]""", "event 1, field 'duration': ends after")]
    [InlineData("""[{"time": 0, "action": "down", "x": 1e30, "y": 1}]""", "event 1, field 'x': must lie within")]
    [InlineData("""{"events": 3}""", "expected an array of events")]
    [InlineData("""[{"time": 0""", "could not be read")]
    public void A_bad_input_script_is_refused_before_the_game_starts(string script, string message)
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, script);
            var run = RunMain("--headless", "--frames", "5", "--input", file);
            AssertRefused(run, message);
            // Five frames were asked for, so 0 shows that the script was checked before the game
            // ran.
            Assert.Equal(0, EngineRuntime.Current.FrameCount);
        }
        finally { File.Delete(file); }
    }

    /// <summary>
    /// Names the kinds instead of paths, because attribute arguments must be constants and the
    /// temporary folder is known only at run time.
    /// </summary>
    public enum BadPath { Folder, DevZero, TooLarge, Missing, Pipe }

    /// <summary>
    /// The device never ends and a pipe without a writer blocks its reader, so a program that
    /// simply read these files would hang. They have to be refused by their kind.
    /// </summary>
    [Theory]
    [InlineData(BadPath.Folder, "is a folder, not a file")]
    [InlineData(BadPath.DevZero, "is not a regular file")]
    [InlineData(BadPath.TooLarge, "is larger than 64 MB")]
    [InlineData(BadPath.Missing, "does not exist")]
    [InlineData(BadPath.Pipe, "is not a regular file")]
    public void An_input_file_that_is_no_script_file_is_refused(BadPath kind, string message)
    {
        var dir = Directory.CreateTempSubdirectory("input-").FullName;
        try
        {
            // The last arm serves TooLarge, and Pipe passes through it too before its path is
            // replaced below.
            var path = kind switch
            {
                BadPath.Folder => dir,
                BadPath.DevZero => "/dev/zero",
                BadPath.Missing => Path.Combine(dir, "none.json"),
                _ => Path.Combine(dir, "big.json"),
            };
            if (kind == BadPath.Pipe)
            {
                path = Path.Combine(dir, "pipe.json");
                using var mk = System.Diagnostics.Process.Start("mkfifo", path)!;
                // The pipe must exist before the game looks at the path, or the case would turn
                // into a missing file.
                mk.WaitForExit();
            }
            // One byte over the limit is the smallest size that must be refused. The stream is
            // closed before the game opens the file.
            if (kind == BadPath.TooLarge)
                using (var fs = File.Create(path)) fs.SetLength(InputScript.MaxFileBytes + 1); // sparse: no time or disk spent
            AssertRefused(RunMain("--headless", "--frames", "5", "--input", path), message);
        }
        finally { Directory.Delete(dir, true); }
    }

    public enum BadFolder { AFile, DevNull, Proc }

    /// <summary>
    /// On Linux /proc/1 exists and is a folder but takes no new files, so it gets past a check for
    /// existence and fails only when writing is tried.
    /// </summary>
    [Theory]
    [InlineData(BadFolder.AFile, "is a file, not a folder")]
    [InlineData(BadFolder.DevNull, "is a file, not a folder")]
    [InlineData(BadFolder.Proc, "cannot be written")]
    public void A_data_folder_that_cannot_hold_the_record_is_refused(BadFolder kind, string message)
    {
        var file = Path.GetTempFileName();
        try
        {
            var dir = kind switch { BadFolder.AFile => file, BadFolder.DevNull => "/dev/null", _ => "/proc/1" };
            var run = RunMain("--headless", "--frames", "5", "--data-dir", dir);
            // The whole message is compared, so it must name both the option and the folder as the
            // user typed it.
            AssertRefused(run, "--data-dir: '" + dir + "' " + message);
            Assert.Equal(0, EngineRuntime.Current.FrameCount);
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void A_missing_data_folder_is_created()
    {
        using var scope = new CoreScope();
        // Two levels are missing, so creating only the last folder would not be enough.
        var dir = Path.Combine(scope.DataDir, "nested", "deeper");
        try
        {
            var run = RunMain("--headless", "--frames", "2", "--data-dir", dir);
            Assert.Equal(0, run.code);
            Assert.True(Directory.Exists(dir));
            // The folder is tested by writing to it, and that trial file must be gone after the
            // run.
            Assert.DoesNotContain(Directory.GetFiles(dir), f => Path.GetFileName(f).StartsWith(".write-test", StringComparison.Ordinal));
        }
        finally { EngineRuntime.Reset(); }
    }

    [Fact]
    public void A_headless_run_boots_and_quits_after_its_frames()
    {
        EngineRuntime.Reset();
        using var scope = new CoreScope();
        var language = Application.systemLanguage;
        try
        {
            Assert.Equal(0, Program.Main(new[] { "--headless", "--frames", "30", "--data-dir", scope.DataDir, "--lang", "ru" }));
            Assert.Equal("ru", Application.systemLanguage);
            // The frame limit is exact: 30 asked for, 30 counted, with none added by booting or
            // quitting.
            Assert.Equal(30, EngineRuntime.Current.FrameCount);
            // The boot scene must still be loaded at the end, which shows that the run really
            // started the game.
            Assert.NotNull(EngineRuntime.Current.LoadedScenes.FirstOrDefault(s => s.name == GameBoot.BootScene));
        }
        finally
        {
            // The run set the static language to "ru", which later tests would otherwise inherit.
            Application.systemLanguage = language;
        }
    }
}
