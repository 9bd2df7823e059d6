/*
 * Stands in for the hub and for scenario templates so that story code can be tested without the
 * home scene. FakeHub turns requests into lines in Calls, in the order they arrive, and answers
 * from fields the test sets beforehand. StoryFixtures builds step, story and settings data and
 * registers templates, whose FixtureScenario components log to Events. That list is static, so a
 * test has to clear it before relying on its contents.
 */
using System.Collections;
using Engine;
using Engine.Content;

namespace Tests.Game.Stories;

/// <summary>A hub that records what the story engine asks of it; scenarios end at once unless held.</summary>
public sealed class FakeHub : IMetaHandler
{
    public readonly List<string> Calls = new();
    public HashSet<MetaStoryType>? Available = new();
    /// <summary>
    /// Each ShowShop call takes one answer from the front; once the queue is empty the purchase
    /// counts as refused.
    /// </summary>
    public readonly Queue<bool> ShopOutcomes = new();
    public bool HoldScenarios;
    public readonly List<Action?> HeldScenarios = new();
    public ScenariosManager? Runner;

    public ScenariosManager? ScenariosManager => Runner;
    public HashSet<MetaStoryType>? GetAvailableMetaStories() => Available;
    public void PrepareBeforeStoryStarted(MetaStory? story) => Calls.Add("prepare " + story?.StoryType);
    public void RestoreAfterStoryCompleted(MetaStory story) => Calls.Add("completed " + story.StoryType);
    public void RestoreAfterStoryInterrupted(MetaStory story) => Calls.Add("interrupted " + story.StoryType);
    public void ShopStoryStepWasCompleted(MetaStory story) => Calls.Add("shop done " + story.StoryType);

    public void ShowShop(IPaidProduct paidProduct, Action<bool>? callback)
    {
        // With false and true queued, the first shop is refused, the second buys and a third is
        // refused again.
        var bought = ShopOutcomes.Count > 0 && ShopOutcomes.Dequeue();
        // Logged before the callback, so whatever the callback makes the story engine ask for
        // lands after this entry.
        Calls.Add($"shop {paidProduct.HouseType} {bought}");
        callback?.Invoke(bought);
    }

    public void RunScenario(MetaStoryStep.Data stepData, Action? callback = null)
    {
        Calls.Add("run " + stepData.Id);
        // Without the hold, the callback runs inside this call, so the caller is re-entered before
        // RunScenario returns. Held callbacks are kept even when null, which keeps one entry per
        // run.
        if (HoldScenarios) HeldScenarios.Add(callback);
        else callback?.Invoke();
    }

    public void SkipScenario(MetaStoryStep.Data stepData) => Calls.Add("skip " + stepData.Id);
    public void UpdateMetaBubble(bool afterInterruption) => Calls.Add("bubble " + afterInterruption);

    /// <summary>Ends the oldest held scenario.</summary>
    public void EndScenario()
    {
        // Throws when nothing is held. The entry is removed before the callback runs, so a next
        // scenario started by that callback queues up behind the remaining ones.
        var callback = HeldScenarios[0];
        HeldScenarios.RemoveAt(0);
        callback?.Invoke();
    }
}

/// <summary>A scenario template for the runner tests: waits, optionally throws, records its life.</summary>
public class FixtureScenario : ScenarioBehaviour
{
    public static readonly List<string> Events = new();
    public float _seconds = 0.5f;
    public bool _throw;
    public bool _dialog;
    public bool _button;

    protected override void OnInitialize() => Events.Add("init " + name);

    public override IEnumerator Run()
    {
        Events.Add("run " + name);
        if (_dialog) yield return ScenariosManager!.ShowDialog(MetaDialogMessages);
        yield return new WaitForSeconds(_seconds);
        // Thrown after the wait, while the coroutine is being advanced, so "run" is logged but
        // "end" is not.
        if (_throw) throw new InvalidOperationException("fixture failure");
        Events.Add("end " + name);
    }

    public override void Destroy()
    {
        Events.Add("destroy " + name);
        base.Destroy();
    }
}

public sealed class SkippableFixtureScenario : FixtureScenario, ISkippable
{
    public void Skip() => Events.Add("skip " + name);
}

public static class StoryFixtures
{
    /// <summary>Registers a code-built scenario template at "Scenarios/" + id.</summary>
    public static void Template<T>(string id, Action<T>? setUp = null, string folder = "Scenarios") where T : FixtureScenario
    {
        // The builder runs when the template is built, not here, so setUp sees the new component
        // then and captured variables are read at that time.
        TemplateLibrary.RegisterBuilder(folder + "/" + id, () =>
        {
            var go = new GameObject(id);
            var s = go.AddComponent<T>();
            setUp?.Invoke(s);
            return go;
        });
        // Clearing comes after registering, so a template already loaded under this path is not
        // served from the cache.
        Resources.ClearCache();
    }

    public static MetaStoryStep.Data Action(string id) => new() { _id = id, _type = MetaStoryStepType.Action };
    public static MetaStoryStep.Data Shop(string id = "") => new() { _id = id, _type = MetaStoryStepType.Shop };
    public static MetaStoryStep.Data Dialog(params string[] keys) => new()
    {
        _id = "dialog", _type = MetaStoryStepType.Dialog,
        _messages = keys.Select(k => new MetaDialogMessage { _message = k, _speaker = CharacterType.Hero }).ToList(),
    };

    public static MetaStory.Data Story(MetaStoryType type, params MetaStoryStep.Data[] steps) => new()
    {
        _storyType = type, _roomType = RoomType.LivingRoom, _storySteps = steps.ToList(),
    };

    /// <summary>Three levels and the given main stories; the unlock list holds an unlock story of the kitchen.</summary>
    public static GameSettings Settings(params MetaStory.Data[] main)
    {
        var s = Tests.Game.Core.CoreScope.Levels(3, 1);
        s._metaStories.AddRange(main);
        // The nested braces add to the list that MetaStory.Data already holds instead of assigning
        // a new one, so that list must not be null.
        s._metaStoriesUnlock.Add(new MetaStory.Data { _storyType = MetaStoryType.Unlock_Kitchen, _roomType = RoomType.Kitchen, _storySteps = { Action("unlock_kitchen") } });
        s._paidProductEcomomySettings.Add(new GameSettings.PaidProductEcomomyDescriptor { _id = "fire_kit", _price = 50, _currencyType = CurrencyType.Bucks });
        return s;
    }

    /// <summary>A runner object at the origin in the current runtime.</summary>
    public static ScenariosManager Runner()
    {
        var go = new GameObject("ScenariosManager");
        return go.AddComponent<ScenariosManager>();
    }
}

/// <summary>A scenario template that says where the hero and the girl stand when its story is entered.</summary>
public sealed class PlacingFixtureScenario : FixtureScenario, IPlayerTransformScenario, IGirlTransformScenario
{
    public Transform? _hero;
    public Transform? GetPlayerTransform() => _hero;
    /// <summary>
    /// Null covers the case of a scenario that implements the interface but gives no place for the
    /// girl.
    /// </summary>
    public Transform? GetGirlTransform() => null;
}
