/*
 * Sets the room up before a story by switching registry objects found by name. Run does everything
 * in one advance and waits for nothing; derived classes choose the work by filling the lists or
 * the flag in their constructors.
 */
using System.Collections;
using Engine;

/// <summary>A pre-story: registry objects shown or hidden, and optionally the stench put on the hero, in the first advance.</summary>
public class PreStoryScenarioBehaviour : ScenarioBehaviour
{
    public static readonly Vector3 StenchOnHero = new(0f, 0.84f, 0f);

    public List<string> _show = new();
    public List<string> _hide = new();
    public bool _stenchOnHero;

    public override IEnumerator Run()
    {
        foreach (var n in _hide)
            if (HomeRegistryObjects.Find(LevelObjects, n, name) is { } go) go.SetActive(false);
        // Showing comes after hiding, so a name in both lists ends up shown.
        foreach (var n in _show)
            if (HomeRegistryObjects.Find(LevelObjects, n, name) is { } go) go.SetActive(true);
        if (_stenchOnHero) PutStenchOnHero();
        yield break;
    }

    void PutStenchOnHero()
    {
        if (HomeRegistryObjects.Find(LevelObjects, nameof(HomeLevelObjects.FxStench), name) is not { } stench) return;
        var hero = LevelObjects!.PlayerCharacter;
        if (hero == null || !hero)
        {
            Log.Error($"Scenario '{name}': no hero to carry the stench; the step is skipped");
            return;
        }
        stench.SetActive(true);
        // Parented without keeping the world position, the stench then sits 0.84 above the hero's
        // origin and moves with him.
        stench.transform.SetParent(hero.transform, false);
        stench.transform.localPosition = StenchOnHero;
    }
}
