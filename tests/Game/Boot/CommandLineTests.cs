using Engine;
using Game;
using Tests.Game.Core;
using Xunit;

namespace Tests.Game.Boot;

public class CommandLineTests
{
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
            GameBoot.StartScene = GameBoot.BootScene;
        }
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
            Assert.Equal(30, EngineRuntime.Current.FrameCount);
            Assert.NotNull(EngineRuntime.Current.LoadedScenes.FirstOrDefault(s => s.name == GameBoot.BootScene));
        }
        finally
        {
            Application.systemLanguage = language;
        }
    }
}
