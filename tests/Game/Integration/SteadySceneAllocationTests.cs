using Engine;
using Engine.Audio;
using Engine.Hosting;
using Game;
using Tests.Game.Core;
using Xunit;

namespace Tests.Game.Integration;

/// <summary>
/// Real scenes booted headless as the game boots them, played until steady: a further stretch of frames allocates
/// nothing on the main thread (allocation counts repeat from run to run, unlike times).
/// </summary>
public class SteadySceneAllocationTests
{
    const float Frame = 1f / 60f;

    [Theory]
    // The hub with every set furnished, the girl and the cat wandering.
    [InlineData("HomeScreen", 1200)]
    // Guests at their tables.
    [InlineData("Level13", 600)]
    // Liquid and fire: measured once the fire has spread.
    [InlineData("Level6", 2400)]
    public void A_steady_scene_allocates_nothing_per_frame(string scene, int warmUp)
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        var record = CoreScope.Record;
        record.CompleteMetaStory(MetaStoryType.HouseDreamAndPurchase, false);
        record.CompleteMetaStory(MetaStoryType.Friend, false);
        record.RoomPoints = 20;
        foreach (var set in GameSettings.Instance._paidProductSettings.GroupBy(p => p.SetType))
        {
            record.PaidProducts.Add(set.First().Id);
            record.ProductWasSelected(set.First().Id);
        }
        GameBoot.StartScene = scene;
        GameBoot.Boot(rt);
        for (int i = 0; i < warmUp; i++) rt.Tick(Frame);
        Assert.Equal(scene, SceneManager.GetActiveScene().name);
        if (scene == "HomeScreen")
        {
            Assert.NotNull(EngineObject.FindObjectOfType<GirlCharacter>());
            Assert.NotNull(EngineObject.FindObjectOfType<CatController>());
        }
        else Assert.True(run.Flow.IsSessionActive);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++) rt.Tick(Frame);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(Log.Contains(LogLevel.Error, ""), string.Join("\n", Log.Recent.Where(e => e.level == LogLevel.Error).Select(e => e.text)));
        // A window opened by a test running beside this one draws this runtime too and gives it an audio device:
        // only the headless frame is measured here.
        if (!WindowHost.IsOpen && AudioSystem.Current.BackendName is "silent" or "none") Assert.Equal(0L, bytes);
    }
}
