/*
 * Checks that a LootSpawn makes the item named by the settings, that a character collects it once,
 * and that the count is kept in GameStatistics. A CoreScope puts the settings from WithLoot in
 * force and gives access to the current record. It has to exist before Spawn is called, because
 * the spawn reads the loot type as it is created.
 */
using Engine;
using Engine.Physics;
using Tests.Game.Core;
using Xunit;
using static Tests.Game.Level.LevelFixture;

namespace Tests.Game.Level.Hazards;

public class LootTests
{
    static GameSettings WithLoot(LootType type)
    {
        var s = new GameSettings();
        s._lootSettings._lootType = type;
        return s;
    }

    static LootSpawn Spawn()
    {
        var go = new GameObject("Spawn");
        go.transform.position = new Vector3(2, 0, 2);
        return go.AddComponent<LootSpawn>();
    }

    static Rigidbody Character(Vector3 at, string layer = "Character")
    {
        // The layer alone tells a collector from other bodies, so the tests vary it and keep the
        // rest the same.
        var go = new GameObject("Walker") { layer = LayerMask.NameToLayer(layer) };
        go.transform.position = at;
        go.AddComponent<SphereCollider>().radius = 0.3f;
        var body = go.AddComponent<Rigidbody>();
        body.useGravity = false;
        return body;
    }

    [Fact]
    public void A_heart_spawns_and_a_character_collects_it_once_and_the_count_survives_a_reload()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(WithLoot(LootType.Heart));
        var spawn = Spawn();
        var item = spawn.Item;
        Assert.NotNull(item);
        Assert.Same(spawn.transform, item!.transform.parent);
        Assert.Equal(Vector3.Zero, item.transform.localPosition);

        var box = Character(new Vector3(20, 0.3f, 2), "Object");
        var walker = Character(new Vector3(10, 0.3f, 2));
        Run(rt, 0.1f);
        // The box stands right on the item and the count must stay 0, since it is on the Object
        // layer.
        Place(rt, box, new Vector3(2, 0.3f, 2));
        Assert.Equal(0, CoreScope.Record.LootCounter);
        Place(rt, walker, new Vector3(2, 0.3f, 2));
        // The walker leaves and returns, so the trigger is entered twice but may only count once.
        Place(rt, walker, new Vector3(10, 0.3f, 2));
        Place(rt, walker, new Vector3(2, 0.3f, 2));
        // Gives the collected item time to shrink to zero scale; it is not switched off
        // afterwards.
        Run(rt, 0.4f);
        Assert.Equal(1, CoreScope.Record.LootCounter);
        Assert.True(item.Collected);
        Assert.Equal(Vector3.Zero, item.transform.localScale);
        Assert.True(item.gameObject.activeSelf);

        Assert.True(CoreScope.Record.Save());
        // Restarting after the save means the 1 must come from the stored record and not from
        // memory.
        CoreScope.Restart(WithLoot(LootType.Heart));
        Assert.Equal(1, CoreScope.Record.LootCounter);
    }

    [Fact]
    public void Loot_type_none_spawns_nothing_and_an_unknown_type_is_logged_as_none()
    {
        EngineRuntime.Reset();
        using var scope = new CoreScope(WithLoot(LootType.None));
        Assert.Null(Spawn().Item);
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);
        // The cast yields a value with no matching loot type. It must act like None and log an
        // error naming the spawn and the number.
        GameSettings.Use(WithLoot((LootType)7));
        Assert.Null(Spawn().Item);
        Assert.Contains(Log.Recent, l => l.level == LogLevel.Error && l.text.Contains("'Spawn'") && l.text.Contains("7"));
    }

    [Fact]
    public void A_saved_negative_count_reads_as_zero_and_the_count_only_grows()
    {
        EngineRuntime.Reset();
        using var scope = new CoreScope();
        // Reading from JSON brings the value in as a damaged save would, without passing through
        // AddLoot.
        var record = Newtonsoft.Json.JsonConvert.DeserializeObject<GameStatistics>("{\"LootCounter\": -5}")!;
        Assert.Equal(0, record.LootCounter);
        record.AddLoot();
        Assert.Equal(1, record.LootCounter);
        var full = Newtonsoft.Json.JsonConvert.DeserializeObject<GameStatistics>($"{{\"LootCounter\": {int.MaxValue}}}")!;
        // At int.MaxValue one more would wrap to a negative number, so the count has to stay where
        // it is.
        full.AddLoot();
        Assert.Equal(int.MaxValue, full.LootCounter);
    }
}
