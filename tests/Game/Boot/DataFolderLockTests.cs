/*
 * Checks that a data folder serves one writing game at a time while readers need no lock, and that
 * preference stores do not disturb each other's files. The lock test holds the folder in this
 * process and starts the built game as another one, so the refusal is seen across processes. The
 * store test stays in one process and looks at the files in a temporary folder.
 */
using System.Diagnostics;
using Engine.Platform;
using Game;
using Xunit;

namespace Tests.Game.Boot;

public class DataFolderLockTests
{
    /// <summary>Runs the built game as its own process; its exit code and stderr.</summary>
    static (int code, string err) RunGameProcess(params string[] args)
    {
        var dll = typeof(Program).Assembly.Location;
        // The SDK sets DOTNET_HOST_PATH to the dotnet it runs on; without it, dotnet is looked up
        // on the PATH.
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            WorkingDirectory = Path.GetDirectoryName(dll)!,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        // Both streams are redirected, so both must be drained together: if only stdout were read,
        // a game that filled the stderr pipe would block and never finish.
        var err = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(60_000)) { p.Kill(); throw new TimeoutException("the game did not exit"); }
        return (p.ExitCode, err.Result);
    }

    [Fact]
    public void A_second_game_on_the_same_data_folder_is_refused_while_a_reader_needs_no_lock()
    {
        var dir = Directory.CreateTempSubdirectory("locked-data-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, PreferencesStore.FileName), """{"GameStatistics": "kept"}""");
            // The lock lasts until the end of this block. Everything inside runs against a held
            // folder, and the run after it against a free one.
            using (var held = DataFolderLock.TryAcquire(dir, out var problem))
            {
                Assert.NotNull(held);
                var second = RunGameProcess("--headless", "--frames", "1", "--data-dir", dir);
                Assert.Equal(2, second.code);
                Assert.Contains($"'{dir}' is in use by another game", second.err);
                Assert.DoesNotContain("   at ", second.err);

                // A second try from the same process is refused as well, so the lock is not tied
                // to the process that holds it.
                Assert.Null(DataFolderLock.TryAcquire(dir, out problem));
                Assert.Contains("in use by another game", problem);

                // Opened while the lock is still held, and it must read the value written before.
                var reader = PreferencesStore.OpenReadOnly(dir);
                Assert.True(reader.TryGet("GameStatistics", out var text));
                Assert.Equal("kept", text);
            }
            // The same arguments that gave 2 now give 0, so the lock alone was the cause and
            // disposing it released the folder.
            var after = RunGameProcess("--headless", "--frames", "1", "--data-dir", dir);
            Assert.Equal(0, after.code);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void Each_store_writes_through_its_own_temporary_file_and_a_read_only_store_writes_nothing()
    {
        var dir = Directory.CreateTempSubdirectory("store-data-").FullName;
        try
        {
            var a = new PreferencesStore(dir);
            var b = new PreferencesStore(dir);
            // Two stores in one process share the process id in the name, so something more must
            // tell their files apart.
            Assert.NotEqual(a.TempPath, b.TempPath);
            Assert.Contains($".{Environment.ProcessId}-", Path.GetFileName(a.TempPath));

            var broken = Path.Combine(dir, PreferencesStore.FileName);
            File.WriteAllText(broken, "{ broken");
            var reader = PreferencesStore.OpenReadOnly(dir);
            // A file that cannot be parsed counts as empty instead of throwing.
            Assert.Equal(0, reader.Count);
            reader.Set("k", "v");
            // Set changes only memory; Save reports false and leaves the broken text as it was.
            Assert.False(reader.Save());
            Assert.Equal("{ broken", File.ReadAllText(broken));
            // The broken file must be the only one, so neither a temporary file nor a backup was
            // left behind.
            Assert.Single(Directory.GetFiles(dir));
        }
        finally { Directory.Delete(dir, true); }
    }
}
