/*
 * Plays object, typed, water, restroom, fire and connection quests to their end against zones,
 * paint, flames and sockets in a simulated runtime. A test resets the runtime, builds the quest,
 * sets its fields and subscribes to its events, then ticks once so the quest gives its starting
 * progress. After that it moves objects, refills the paint or toggles flames, and compares
 * LastProgress with the list of requested scene completions. Quests built dormant must have their
 * fields and handlers in place before SetActive, because a quest may report during activation
 * itself.
 */
using Engine;
using Xunit;
using Engine.Rendering;
using Tests.Game.Level.Hazards;
using static Tests.Game.Level.LevelFixture;

namespace Tests.Game.Level.Quests;

public class QuestProgressTests
{
    /// <summary>
    /// Objects start here and return here to leave a zone; it lies twenty units away from the zones
    /// placed around the origin.
    /// </summary>
    static readonly Vector3 Outside = new(0, 1, -20);

    /// <summary>
    /// Records the delay passed with a scene completion request. The length of the list therefore
    /// shows how often the quest asked, and the value shows with which delay: { 2 } means one
    /// request with a delay of two seconds. Subscribe before the first report, or an early
    /// completion is missed.
    /// </summary>
    static List<float> Completions(QuestTrigger quest)
    {
        var list = new List<float>();
        quest.SceneCompletionRequested += list.Add;
        return list;
    }

    [Fact]
    public void The_object_quest_completes_once_at_its_destination_count()
    {
        var rt = EngineRuntime.Reset();
        UseMode(selective: true);
        var zone = Zone("Zone", new Vector3(0, 1, 0), ObjectColor.Green, tag: "Target");
        var boxes = Enumerable.Range(0, 5).Select(i => Box("Box" + i, Outside + new Vector3(i * 3, 0, 0), tag: "Target")).ToList();
        // Carries no "Target" tag, so it is left out of TargetObjects (5, not 6) and may not be
        // taken in the selective mode.
        var stranger = Box("Stranger", Outside + new Vector3(-3, 0, 0));
        var quest = Dormant("Quest").AddComponent<ObjectTrigger>();
        // Three of the five tagged boxes are enough; the goal is this number and not the number of
        // targets.
        quest._destinationCount = 3;
        quest._completeSceneDelay = 2f;
        var completions = Completions(quest);
        quest.gameObject.SetActive(true);
        rt.Tick(Frame);
        Assert.Equal(5, quest.TargetObjects.Count);
        Assert.Equal(3, quest.FactDestinationCount);
        Assert.Equal(HUDManager.ProgressType.Number, quest.LastProgress!.Type);
        Assert.Equal(3, quest.LastProgress.TotalNumber);
        Assert.True(quest.CanTakeObject(boxes[0]));
        Assert.False(quest.CanTakeObject(stranger));

        Assert.True(boxes[0].InteractionFeedback!.ActualSettings.IsAutoTake);
        Place(rt, boxes[0], new Vector3(0, 1, 0));
        Assert.False(quest.IsQuestObjectAndNotCollected(boxes[0]));
        // Collected objects are no longer taken without holding (nor at all in the selective mode).
        Assert.False(boxes[0].InteractionFeedback!.ActualSettings.IsAutoTake);
        Assert.False(quest.CanTakeObject(boxes[0]));
        // Progress counts what lies in the zone, not just target objects: the stranger matches the
        // zone's kind, so one box plus the stranger makes 2. Taking the box out again leaves 1.
        Place(rt, stranger, new Vector3(0, 1, 0.5f));
        Assert.Equal(2, quest.LastProgress.CurrentNumber);
        Place(rt, boxes[0], Outside);
        Assert.Equal(1, quest.LastProgress.CurrentNumber);
        Assert.True(quest.IsQuestObjectAndNotCollected(boxes[0]));
        Assert.Empty(completions);

        // The stranger still lies in the zone, so these two boxes bring the count from 1 to 3 and
        // complete the quest.
        Place(rt, boxes[1], new Vector3(0.5f, 1, 0));
        Place(rt, boxes[2], new Vector3(-0.5f, 1, 0));
        Assert.Equal(new[] { 2f }, completions);
        Assert.True(quest.IsCompleted);
        Assert.False(quest.CanTakeObject(boxes[3]));
        // A fourth object in the zone after completion neither asks for the scene end again nor
        // moves the progress past 3.
        Place(rt, boxes[3], new Vector3(0, 1, -0.5f));
        Assert.Equal(new[] { 2f }, completions);
        Assert.Equal(3, quest.LastProgress.CurrentNumber);
    }

    [Fact]
    public void An_object_quest_without_targets_completes_on_the_first_report()
    {
        var rt = EngineRuntime.Reset();
        var zone = Zone("Zone", new Vector3(0, 1, 0), ObjectColor.Yellow);
        // Green does not match the yellow zone, and the yellow box is created after the quest's
        // first tick, so the quest starts without a target. The first count the zone reports then
        // completes it.
        var box = Box("Green", Outside);
        var camera = Tests.Game.Level.Characters.CharacterFixture.Camera(rt);
        var look = new GameObject("LookHere").transform;
        var quest = Dormant("Quest").AddComponent<ObjectTrigger>();
        quest._isPlayerTarget = true;
        quest._customCameraTarget = look;
        var completions = Completions(quest);
        quest.gameObject.SetActive(true);
        rt.Tick(Frame);
        Assert.Equal(HUDManager.ProgressType.Player, quest.LastProgress!.Type);
        var yellow = Box("Yellow", Outside + new Vector3(3, 0, 0), ObjectColor.Yellow);
        Run(rt, 0.1f);
        Place(rt, yellow, new Vector3(0, 1, 0));
        Assert.Equal(new[] { 1f }, completions);
        Assert.Same(look, camera.Target);
        Assert.Equal("quest_collect_all_objects_key", quest.LevelDescription);
    }

    [Fact]
    public void The_typed_quest_counts_per_kind_and_completes_when_every_kind_is_met()
    {
        var rt = EngineRuntime.Reset();
        UseMode(selective: true);
        var green = Zone("GreenZone", new Vector3(0, 1, 0), ObjectColor.Green);
        var yellow = Zone("YellowZone", new Vector3(10, 1, 0), ObjectColor.Yellow);
        var greens = Enumerable.Range(0, 3).Select(i => Box("G" + i, Outside + new Vector3(i * 3, 0, 0))).ToList();
        var y = Box("Y", Outside + new Vector3(-3, 0, 0), ObjectColor.Yellow);
        var purple = Box("P", Outside + new Vector3(-6, 0, 0), ObjectColor.Purple);
        var quest = Dormant("Quest").AddComponent<TypedObjectTrigger>();
        // The total is the sum over the pairs, 2 + 1 = 3. A kind without a pair, such as purple,
        // has a destination count of 0 and its objects do not belong to the quest.
        quest._typePairs = new List<TypedObjectTrigger.TypePair>
        {
            new() { _color = ObjectColor.Green, _destinationCount = 2 },
            new() { _color = ObjectColor.Yellow, _destinationCount = 1 },
        };
        bool raisedFirst = false;
        var completions = new List<float>();
        // True if no scene request had arrived when Completed was raised, which fixes the order of
        // the two events: Completed first, then SceneCompletionRequested.
        quest.Completed += _ => raisedFirst = completions.Count == 0;
        quest.SceneCompletionRequested += completions.Add;
        quest.gameObject.SetActive(true);
        rt.Tick(Frame);
        Assert.Equal(HUDManager.ProgressType.Items, quest.LastProgress!.Type);
        Assert.Equal(3, quest.GetDestinationCount());
        Assert.Equal(1, quest.GetDestinationCount(ObjectColor.Yellow));
        Assert.Equal(0, quest.GetDestinationCount(ObjectColor.Purple));
        Assert.True(quest.IsQuestObjectAndNotCollected(greens[0]));
        Assert.False(quest.IsQuestObjectAndNotCollected(purple));

        // Puts the three green boxes side by side at x = -0.4, 0 and 0.4, one more than the pair
        // asks for.
        foreach (var (g, i) in greens.Select((g, i) => (g, i))) Place(rt, g, new Vector3(i * 0.4f - 0.4f, 1, 0));
        Assert.Equal(3, quest.LastProgress.CurrentNumber);
        // Items holds what is still missing per kind and stops at 0: green has 3 of 2 and shows 0,
        // yellow has 0 of 1 and shows 1. CurrentNumber has already reached the total of 3, yet the
        // quest goes on, because a surplus of one kind does not stand in for another.
        Assert.Equal(new Dictionary<ObjectColor, int> { [ObjectColor.Green] = 0, [ObjectColor.Yellow] = 1 }, quest.LastProgress.Items);
        Assert.False(quest.IsQuestObjectAndNotCollected(greens[0]));
        Assert.Empty(completions);

        Place(rt, y, new Vector3(10, 1, 0));
        Assert.True(raisedFirst);
        Assert.Equal(new[] { 1f }, completions);
        Assert.Equal(4, quest.LastProgress.CurrentNumber);
        Assert.All(quest.LastProgress.Items!.Values, v => Assert.Equal(0, v));
        // Taking the object out after completion does not lead to a second request.
        Place(rt, y, Outside);
        Assert.Equal(new[] { 1f }, completions);
    }

    [Fact]
    public void The_water_quest_follows_the_green_coverage_of_the_real_paint_and_completes_once_after_one_second()
    {
        var rt = EngineRuntime.Reset();
        var paint = PaintFixture.Camera();
        var quest = new GameObject("Quest").AddComponent<WaterCleanTrigger>();
        quest._minValue = 5f;
        // This quest does not pass the value on: its completion arrives with a delay of 1, as
        // asserted below.
        quest._completeSceneDelay = 7f;
        var completions = Completions(quest);
        int completed = 0;
        var progress = new List<float>();
        quest.Completed += () => completed++;
        quest.ProgressChanged += progress.Add;
        rt.Tick(Frame);
        Assert.Equal(100, quest.LastProgress!.Percent);
        PaintFixture.Run(rt, paint, 1f); // reports of the camera's first second are dropped

        // The first fill is the full mark for the later ones: 2000 reads as 100 %, 1000 as 50 %
        // and 90 as 4.5 %. The Y of a report is this green share.
        PaintFixture.Fill(paint, 2000);
        Assert.Equal(100f, PaintFixture.RunUntilReport(rt, paint)!.Value.Y, 2);
        Assert.Equal(0f, quest.Progress);
        Assert.Equal(100, quest.LastProgress.Percent);
        // Half the liquid wiped: 50 % left, progress (100 - 50) / 95.
        PaintFixture.Fill(paint, 1000);
        Assert.Equal(50f, PaintFixture.RunUntilReport(rt, paint)!.Value.Y, 2);
        Assert.Equal(50f / 95f, quest.Progress, 3);
        // The display shows what is left and rounds up: 1 - 50/95 is 47.4 %, shown as 48.
        Assert.Equal(48, quest.LastProgress.Percent);
        PaintFixture.Fill(paint, 90);
        Assert.Equal(4.5f, PaintFixture.RunUntilReport(rt, paint)!.Value.Y, 2);
        // 4.5 % is under the minimum of 5, so the floor counts as clean although some liquid
        // remains.
        Assert.Equal(0, quest.LastProgress.Percent);
        Assert.Equal(1, quest.LastProgress.CurrentNumber);
        Assert.Equal(new[] { 1f }, completions);
        Assert.Equal(1, completed);
        // The liquid fades out over a second.
        Run(rt, 0.5f);
        Assert.InRange(Shader.GetGlobalFloat("_PaintFade"), 0.2f, 0.8f);
        Run(rt, 0.6f);
        Assert.Equal(0f, Shader.GetGlobalFloat("_PaintFade"));
        // Once the quest is complete, a further paint report changes nothing: there is no second
        // request, and ProgressChanged stays at the three calls for 2000, 1000 and 90.
        PaintFixture.Fill(paint, 0);
        PaintFixture.RunUntilReport(rt, paint);
        Assert.Equal(new[] { 1f }, completions);
        Assert.Equal(3, progress.Count);
    }

    [Fact]
    public void The_restroom_quest_needs_a_clean_floor_and_an_occupied_zone()
    {
        var rt = EngineRuntime.Reset();
        var paint = PaintFixture.Camera();
        var zone = Zone("Toilet", new Vector3(0, 1, 0), ObjectColor.Purple);
        var visitor = Box("Visitor", Outside, ObjectColor.Purple);
        var quest = Dormant("Quest").AddComponent<RestroomTrigger>();
        quest._minValue = 5f;
        quest._objectTriggerZone = zone;
        var completions = Completions(quest);
        int completed = 0;
        quest.Completed += () => completed++;
        quest.gameObject.SetActive(true);
        PaintFixture.Run(rt, paint, 1f);
        PaintFixture.Fill(paint, 1000);
        PaintFixture.RunUntilReport(rt, paint);
        // Here the first fill was 1000, so 20 reads as 2 %. That is below the minimum of 5, but
        // the zone is still empty and the quest has to wait for the visitor.
        PaintFixture.Fill(paint, 20);
        Assert.Equal(2f, PaintFixture.RunUntilReport(rt, paint)!.Value.Y, 2);
        Assert.Empty(completions);
        Place(rt, visitor, new Vector3(0, 1, 0));
        Assert.Equal(new[] { 1f }, completions);
        // This quest asks for the scene to end without raising Completed, so a listener that needs
        // its end must use SceneCompletionRequested.
        Assert.Equal(0, completed);
        Assert.Equal("quest_clean_the_floor_key", quest.LevelDescription);
    }

    [Fact]
    public void The_fire_quest_reports_the_share_of_real_flames_burning_and_completes_when_all_are_out()
    {
        var rt = EngineRuntime.Reset();
        var flames = Enumerable.Range(0, 3).Select(i =>
        {
            var f = Dormant("Fire" + i).AddComponent<Fire>();
            f._maxDistance = 0f;
            // Just the first flame burns at the start; the other two are lit later in the test.
            f._active = i == 0;
            return f;
        }).ToList();
        var quest = Dormant("Quest").AddComponent<FireTrigger>();
        quest._flames = flames.Cast<Fire?>().ToList();
        var completions = Completions(quest);
        var added = new List<Fire>();
        quest.FireAdded += added.Add;
        quest.gameObject.SetActive(true);
        Assert.Equal(0, quest.LastProgress!.Percent); // the first report, before any flame started
        foreach (var f in flames) f.gameObject.SetActive(true);
        rt.Tick(Frame);
        Assert.Same(quest, FireTrigger.Instance);
        // Each flame reported its starting state: one burns.
        Assert.Equal(100, quest.LastProgress.Percent);
        Assert.Equal(1, quest.ObjectsOnFireCount);

        flames[1].Active = true;
        flames[2].Active = true;
        Assert.Equal(100, quest.LastProgress.Percent);
        Assert.Equal(3, quest.ObjectsTotalCount);
        flames[2].Extinguish();
        // Two of three are 66.7 %, cut to 66; the water quest rounds its percentage up instead.
        Assert.Equal(66, quest.LastProgress.Percent);
        Assert.Equal(2, quest.ObjectsOnFireCount);
        flames[1].Extinguish();
        // Switching a flame off counts as putting it out, just like Extinguish, and as the last
        // one it completes the quest.
        flames[0].Active = false;
        Assert.Equal(new[] { 1f }, completions);
        Assert.Equal(1, quest.LastProgress.CurrentNumber);
        // FireAdded came once per flame, in the order of the list; lighting a flame later did not
        // announce it again.
        Assert.Equal(flames, added);

        // It keeps reporting after completion but completes only once.
        flames[0].Active = true;
        flames[0].Extinguish();
        Assert.Equal(new[] { 1f }, completions);
    }

    [Fact]
    public void A_fire_level_whose_flames_are_all_out_at_start_completes_at_the_first_report()
    {
        var rt = EngineRuntime.Reset();
        // Keeps its default state and is active before the quest exists, so the quest finds
        // nothing burning when it first reports.
        var flame = new GameObject("Fire").AddComponent<Fire>();
        var quest = Dormant("Quest").AddComponent<FireTrigger>();
        quest._flames = new List<Fire?> { flame };
        var completions = Completions(quest);
        quest.gameObject.SetActive(true);
        rt.Tick(Frame);
        Assert.Equal(new[] { 1f }, completions);
    }

    [Fact]
    public void The_connection_quest_completes_on_the_first_connection_and_lets_only_its_plug_be_taken()
    {
        var rt = EngineRuntime.Reset();
        UseMode(selective: true);
        // The quest shares its object with the socket, and the object's tag decides which plug may
        // be taken: "Printer" matches, "Lamp" does not.
        var go = new GameObject("Machine") { tag = "Printer" };
        var socket = go.AddComponent<Socket>();
        var quest = go.AddComponent<ConnectionTrigger>();
        var plug = Box<Plug>("Plug", Outside, tag: "Printer");
        var other = Box<Plug>("OtherPlug", Outside + new Vector3(3, 0, 0), tag: "Lamp");
        var completions = Completions(quest);
        rt.Tick(Frame);
        Assert.Equal(HUDManager.ProgressType.WiFi, quest.LastProgress!.Type);
        Assert.Equal(0, quest.LastProgress.CurrentNumber);
        Assert.True(quest.CanTakeObject(plug));
        Assert.False(quest.CanTakeObject(other));

        // The plugs go straight into the socket without asking CanTakeObject, so even the wrong
        // plug gets there. The number stays at 1 and the completion is requested once.
        socket.TakePortableObject(plug);
        socket.TakePortableObject(other);
        Assert.Equal(1, quest.LastProgress.CurrentNumber);
        Assert.Equal(1, quest.LastProgress.TotalNumber);
        Assert.Equal(new[] { 1f }, completions);
        Assert.Equal("quest_connect_the_mashine_key", quest.LevelDescription);
    }

    [Fact]
    public void A_kind_loses_its_bubble_when_its_count_is_first_met_and_a_zone_switch_brings_it_back()
    {
        var rt = EngineRuntime.Reset();
        UseMode(selective: true);
        var factoryGo = Dormant("Bubbles");
        factoryGo.AddComponent<global::Engine.UI.RectTransform>();
        var factory = factoryGo.AddComponent<ObjectColorBubbleFactory>();
        var bubbleTemplate = Dormant("Bubble");
        bubbleTemplate.AddComponent<global::Engine.UI.RectTransform>();
        // The factory needs its template before it is activated and the quest asks for a bubble.
        factory.template = bubbleTemplate.AddComponent<ObjectColorBubble>();
        factoryGo.SetActive(true);

        var zone = Zone("GreenZone", new Vector3(0, 1, 0), ObjectColor.Green);
        var point = new GameObject("Point").transform;
        var a = Box("A", Outside);
        var b = Box("B", Outside + new Vector3(3, 0, 0));
        var quest = Dormant("Quest").AddComponent<TypedObjectTrigger>();
        // Yellow has no bubble root and therefore gets no bubble, which leaves a single active
        // product in the factory.
        quest._typePairs = new List<TypedObjectTrigger.TypePair>
        {
            new() { _color = ObjectColor.Green, _destinationCount = 2, _bubbleRoot = point },
            new() { _color = ObjectColor.Yellow, _destinationCount = 1 },
        };
        quest.gameObject.SetActive(true);
        rt.Tick(Frame);
        Assert.True(quest.HasBubble(ObjectColor.Green));
        Assert.False(quest.HasBubble(ObjectColor.Yellow));
        Assert.Single(factory.ActiveProducts);

        Place(rt, a, new Vector3(0.4f, 1, 0));
        Assert.True(quest.HasBubble(ObjectColor.Green));
        // The second green box meets the count of 2, and the bubble goes back to the factory. One
        // box was not enough.
        Place(rt, b, new Vector3(-0.4f, 1, 0));
        Assert.False(quest.HasBubble(ObjectColor.Green));
        Assert.Empty(factory.ActiveProducts);
        // Dropping back to 1 of 2 does not restore the bubble; it takes a switch of the zone for
        // that.
        Place(rt, b, Outside);
        Assert.False(quest.HasBubble(ObjectColor.Green));

        // Switching the zone off removes a bubble and switching it on creates one, here with one
        // of two boxes still inside.
        zone.Active = false;
        zone.Active = true;
        Assert.True(quest.HasBubble(ObjectColor.Green));
        zone.Active = false;
        Assert.False(quest.HasBubble(ObjectColor.Green));
    }
}
