using Engine;
using Engine.UI;
using Home.GameScenarios.Scenarios;

/// <summary>
/// Stages the home scene for one story's picture (the command line's --album-stage): the record with the chapter done
/// and the decor of the stories up to this one bought (every set for an extra incident), the characters by the story's
/// spot, its hazard on (an extra's pre-story played and its intro put at its end), the camera close on the spot and
/// the screen's UI hidden, so the last frame's screenshot is the picture.
/// </summary>
public static class AlbumStage
{
    /// <summary>Frames the hub gets to open and settle before the picture is framed.</summary>
    public const int SettleFrames = 150;

    const float CloseUp = 2.8f;
    // Closer on an extra's incident, so it reads at bubble size.
    const float ExtraCloseUp = 2.1f;

    static MetaStoryType s_story;
    static int s_frame;
    static Transform? s_focus;
    static float s_size = CloseUp;

    /// <summary>The main or extra story of that name, or none (with the reason) when neither list has such a story.</summary>
    public static MetaStoryType? Parse(string name, out string? problem)
    {
        problem = null;
        var settings = GameSettings.Instance;
        if (Enum.TryParse<MetaStoryType>(name, false, out var type) && type != MetaStoryType.None
            && (settings.MetaStories.Any(s => s.StoryType == type) || settings.MetaStoriesExtra.Any(s => s.StoryType == type))) return type;
        problem = $"'{name}' is neither a main nor an extra story";
        return null;
    }

    static bool IsExtra(MetaStoryType type) => GameSettings.Instance.GetMetaStoryExtraByType(type) != null;

    /// <summary>Writes the staged record; called before the game boots.</summary>
    public static void Prepare(MetaStoryType story)
    {
        s_story = story;
        s_frame = 0;
        s_size = IsExtra(story) ? ExtraCloseUp : CloseUp;
        var record = GameDataSingleton<GameStatistics>.Instance;
        var settings = GameSettings.Instance;
        var list = settings.MetaStories.Select(s => s.StoryType).ToList();
        // An extra happens in the furnished house: every set bought.
        var upTo = IsExtra(story) ? list.Count - 1 : list.IndexOf(story);
        // Every main story done, so none is pending and no pre-story shows a later story's hazard.
        foreach (var type in list) record.CompleteMetaStory(type, false);
        for (var i = 0; i <= upTo; i++)
        {
            var set = MetaStoryTypeConverter.HouseTypeByMetaType(list[i]);
            if (set == HousePartSetType.None) continue;
            var products = settings.GetPaidProductSet(set);
            if (products.Count > 0) record.ProductWasSelected(products[0].Id);
        }
        // An extra is offered only in a furnished house: a variant of every set.
        if (IsExtra(story))
            foreach (var group in settings._paidProductSettings.GroupBy(p => p._setType))
                record.ProductWasSelected(group.First()._id);
        record.RoomPoints = HouseRoomsHandler.Threshold(settings.HouseRoomSettings.Count - 1);
        record.LevelIndex = Math.Max(record.LevelIndex, upTo + 1);
        // Should the hub offer an extra, it offers this one.
        if (IsExtra(story)) record.CurrentMetaStoryExtra = story;
    }

    /// <summary>Called after every frame: once the hub has settled, stages the moment and keeps the camera on it.</summary>
    public static bool AfterFrame(EngineRuntime runtime)
    {
        s_frame++;
        if (s_frame < SettleFrames) return true;
        if (s_frame == SettleFrames) Stage();
        Frame();
        return true;
    }

    static void Stage()
    {
        var registry = HomeLevelObjects.Current;
        var home = HomeHandler.Instance;
        if (registry == null || home == null)
        {
            Log.Error("Album stage: the home scene is not open");
            return;
        }
        AIModule.StopAll();
        var extra = GameSettings.Instance.GetMetaStoryExtraByType(s_story);
        if (extra != null)
        {
            StageExtra(registry, extra);
            return;
        }
        var data = GameSettings.Instance.GetMetaStoryByType(s_story);
        var focus = FocusObject(registry, data);
        var rooms = HomeHandler.HouseRoomsHandler;
        var room = data?.RoomType ?? RoomType.LivingRoom;
        foreach (var type in new[] { CharacterType.Hero, CharacterType.Girl })
        {
            var character = home.GetCharacter(type);
            var anchor = rooms.Rooms.ContainsKey(room) ? rooms.GetCharacterSpawnPosition(type, room) : null;
            if (character == null || anchor == null) continue;
            character.transform.position = anchor.position;
            character.transform.rotation = anchor.rotation;
        }
        var point = focus != null ? focus.position : home.MainCharacter != null ? home.MainCharacter.transform.position : Vector3.Zero;
        FrameAt(point);
    }

    // An extra's moment as its intro shows it: the pre-story run (the incident on), the intro put at its end (the
    // characters on their marks), the camera between the incident and the hero.
    static void StageExtra(HomeLevelObjects registry, MetaStory.Data data)
    {
        var runner = registry.ScenariosManager;
        if (runner == null)
        {
            Log.Error("Album stage: the home scene has no scenario runner");
            return;
        }
        Transform? incident = null;
        var steps = new List<MetaStoryStep.Data>();
        if (data.PreStoryStep is { } pre) steps.Add(pre);
        if (data.StorySteps.Count > 0) steps.Add(data.StorySteps[0]);
        foreach (var step in steps)
        {
            if (string.IsNullOrEmpty(step.Id)) continue;
            var scenario = runner.LoadScenario(ScenariosManager.GetDefaultPathToScenario(step.Id, data.StoryResourcesPath));
            if (scenario == null) continue;
            incident ??= scenario switch
            {
                ExtraIncidentScenarioBehaviourPreStory p => HomeRegistryObjects.Find(registry, p._incident, "album stage")?.transform,
                ExtraScenarioBehaviourPreStoryLightRepairing l => l.VfxObject is { } vfx && vfx ? vfx.transform : null,
                S01_Extra_17_Bedroom_Dirty_Bed_PreStory => HomeRegistryObjects.Find(registry, nameof(HomeLevelObjects.DirtOnBed), "album stage")?.transform,
                _ => null,
            };
            // The pre-story played (it switches the incident on), the intro put at its end.
            var isPreStory = step == data.PreStoryStep;
            if (!isPreStory && scenario is ISkippable) runner.SkipScenario(scenario);
            else runner.RunScenario(scenario, null);
        }
        AIModule.StopAll();
        var hero = HomeHandler.Instance?.MainCharacter;
        var heroAt = hero != null ? hero.transform.position : Vector3.Zero;
        var point = incident != null ? (hero != null ? Vector3.Lerp(incident.position, heroAt, 0.1f) : incident.position) : heroAt;
        FrameAt(point);
    }

    static void FrameAt(Vector3 point)
    {
        var go = new GameObject("AlbumFocus");
        go.transform.position = point;
        s_focus = go.transform;
        foreach (var canvas in EngineObject.FindObjectsOfType<Canvas>())
            if (canvas.isRootCanvas) canvas.gameObject.SetActive(false);
        Log.Message($"Album stage: {s_story} framed at {point}");
    }

    // The story's moment: its decor part, its hazard (switched on), or the characters.
    static Transform? FocusObject(HomeLevelObjects registry, MetaStory.Data? data)
    {
        var hazard = s_story switch
        {
            MetaStoryType.Bathroom_Accident => nameof(HomeLevelObjects.WaterAccident),
            MetaStoryType.Fire_Alert => nameof(HomeLevelObjects.FireAlert),
            MetaStoryType.PowerSocket_Alert => nameof(HomeLevelObjects.SocketAlert),
            MetaStoryType.Fireplace_Accident => nameof(HomeLevelObjects.FireplaceSmokeFx),
            MetaStoryType.Home_Light_Repairing => nameof(HomeLevelObjects.LivingRoomSocketAlert),
            _ => null,
        };
        if (hazard != null && HomeRegistryObjects.Find(registry, hazard, "album stage") is { } h)
        {
            h.SetActive(true);
            return h.transform;
        }
        // The house bought: its front door seen from the street.
        if (s_story == MetaStoryType.HouseDreamAndPurchase && EngineObject.FindObjectOfType<HouseEntrance>() is { } entrance)
        {
            var hero = HomeHandler.Instance != null ? HomeHandler.Instance.MainCharacter : null;
            if (hero != null) hero.transform.position = entrance.transform.position + new Vector3(-1.2f, 0f, 0.4f);
            return entrance.transform;
        }
        var set = MetaStoryTypeConverter.HouseTypeByMetaType(s_story);
        if (set != HousePartSetType.None && HomeHandler.HousePartsHandler.GetActiveHousePart(set) is { } part) return part.transform;
        if (data != null && HomeHandler.HouseRoomsHandler.Rooms.TryGetValue(data.RoomType, out var room) && room != null)
            return HomeHandler.HouseRoomsHandler.GetCharacterSpawnPosition(CharacterType.Hero, data.RoomType) ?? room.transform;
        return null;
    }

    static void Frame()
    {
        if (s_focus == null || GameplayCamera.Instance is not { } camera || !camera) return;
        camera.Target = s_focus;
        camera.OrthographicSize = s_size;
        camera.transform.position = camera.GetCameraPositionForPoint(s_focus.position);
    }
}
