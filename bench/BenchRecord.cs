using Engine;
using Engine.Platform;

namespace Bench;

/// <summary>Saved records for the benches, each in a fresh data folder of its own.</summary>
static class BenchRecord
{
    /// <summary>An empty data folder named after the bench and the record read from it, the dream story done.</summary>
    public static GameStatistics Fresh(string name)
    {
        Application.persistentDataPath = Path.Combine(Path.GetTempPath(), $"bench-{name}-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Application.persistentDataPath);
        Preferences.Reload();
        var record = GameDataSingleton<GameStatistics>.Instance;
        record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
        return record;
    }

    /// <summary>Every room open and every set's first product bought and selected.</summary>
    public static void Furnish(GameStatistics record)
    {
        record.RoomPoints = 20;
        foreach (var set in GameSettings.Instance._paidProductSettings.GroupBy(p => p.SetType))
        {
            record.PaidProducts.Add(set.First().Id);
            record.ProductWasSelected(set.First().Id);
        }
    }
}
