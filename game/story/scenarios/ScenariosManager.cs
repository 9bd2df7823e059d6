using System.Collections;
using Engine;
using Engine.Content;
using Engine.Physics;

/// <summary>
/// The scenario player of the home scene: plays one scenario at a time from its template with touch off and
/// "Character" and "Animal" passing through each other (and characters through characters, so one walking to its
/// mark never shoves another off its own), restores both, destroys the scenario and calls back once.
/// </summary>
public sealed class ScenariosManager : Behaviour
{
    public const string DefaultDirectory = "Scenarios";

    public HomeLevelObjects? _levelObjects;

    int _characterLayer = -1;
    int _animalLayer = -1;
    IScenario? _currentScenario;
    Action? _callback;
    Coroutine? _routine;
    bool _playing;
    int _generation;
    bool _cachedIsTouchEnabled;
    bool _ignoreCharacterToAnimalCollisions;
    bool _ignoreCharacterToCharacterCollisions;
    readonly HashSet<string> _reportedPaths = new();

    /// <summary>Raised after a scenario ended or was stopped, once its callback has run.</summary>
    public event Action? ScenarioStopped;

    public bool IsPlaying => _playing;
    public IScenario? CurrentScenario => _currentScenario;

    protected override void Awake()
    {
        _characterLayer = LayerMask.NameToLayer("Character");
        _animalLayer = LayerMask.NameToLayer("Animal");
        // Scenario instances are placed by the template's own coordinates: the runner must sit at the origin.
        if (transform.position != Vector3.Zero || transform.rotation != Quaternion.Identity || transform.lossyScale != Vector3.One)
            Log.Error($"The scenario runner '{name}' is not at the world origin, unrotated and unscaled; scenarios will play out of place");
    }

    public bool IsTouchEnabled
    {
        get => GameState.Instance is not { } flow || !flow || flow.IsTouchActive;
        set { if (GameState.Instance is { } flow && flow) flow.IsTouchActive = value; }
    }

    public Transform? CameraTarget
    {
        get => GameplayCamera.Instance is { } camera && camera ? camera.Target : null;
        set { if (GameplayCamera.Instance is { } camera && camera) camera.Target = value; }
    }

    public HouseRoomsHandler HouseRoomsHandler => HomeHandler.HouseRoomsHandler;

    public static string GetDefaultPathToScenario(string name, string? directoryPath) =>
        string.IsNullOrEmpty(directoryPath) ? DefaultDirectory + "/" + name : directoryPath + "/" + name;

    /// <summary>The scenario component of the stored template of the step, not created; none (logged once) when missing.</summary>
    public ScenarioBehaviour? GetScenario(MetaStoryStep.Data stepData, string? storyResourcesPath) =>
        FindTemplate(PathOf(stepData, storyResourcesPath), false);

    string? PathOf(MetaStoryStep.Data stepData, string? directory)
    {
        if (string.IsNullOrEmpty(stepData.Id))
        {
            Report("", "a step with an empty scenario id");
            return null;
        }
        return GetDefaultPathToScenario(stepData.Id, directory);
    }

    ScenarioBehaviour? FindTemplate(string? path, bool forRun)
    {
        if (path == null) return null;
        if (!ContentPaths.IsSafeRelative(path))
        {
            Report(path, $"scenario path rejected: '{path}'");
            return null;
        }
        if (!TemplateLibrary.Exists(path))
        {
            if (forRun) Report(path, $"scenario template '{path}' not found");
            return null;
        }
        var template = Resources.Load<GameObject>(path);
        var scenario = template != null ? template.GetComponent<ScenarioBehaviour>() : null;
        if (scenario == null && forRun) Report(path, $"scenario template '{path}' has no scenario component on its root");
        return scenario;
    }

    void Report(string path, string message)
    {
        if (_reportedPaths.Add(path + "|" + message)) Log.Error(message);
    }

    /// <summary>Creates the template at the path under the runner and initialises it.</summary>
    public ScenarioBehaviour? LoadScenario(string resourcesPath)
    {
        var template = FindTemplate(resourcesPath, true);
        if (template == null) return null;
        var go = Instantiate(template.gameObject, transform);
        go.SetActive(true);
        var scenario = go.GetComponent<ScenarioBehaviour>();
        scenario?.Initialize(this);
        return scenario;
    }

    /// <summary>Plays a story step's scenario. A missing template is logged and the step completes at once.</summary>
    public void RunScenario(MetaStoryStep.Data stepData, Action? callback)
    {
        var path = PathOf(stepData, stepData.StoryResourcesPath);
        var scenario = path != null ? LoadScenario(path) : null;
        if (scenario == null)
        {
            callback?.Invoke();
            return;
        }
        scenario.MetaDialogMessages = stepData.Messages?.ToArray();
        RunScenario(scenario, callback);
    }

    public void RunScenario(IScenario scenario, Action? callback)
    {
        StopCurrentScenario();
        if (scenario is ScenarioBehaviour behaviour) behaviour.Initialize(this);
        _currentScenario = scenario;
        _callback = callback;
        ProcessScenarioStarted();
        var generation = ++_generation;
        _playing = true;
        var routine = StartCoroutine(RunScenarioRoutine(scenario, generation));
        if (!_playing || _generation != generation) return;
        _routine = routine;
        // Not started (the runner's object is inactive): end it now rather than hold touch off.
        if (routine.IsDone) StopCurrentScenario();
    }

    void ProcessScenarioStarted()
    {
        _cachedIsTouchEnabled = IsTouchEnabled;
        _ignoreCharacterToAnimalCollisions = LayersValid && Physics.GetIgnoreLayerCollision(_characterLayer, _animalLayer);
        _ignoreCharacterToCharacterCollisions = LayersValid && Physics.GetIgnoreLayerCollision(_characterLayer, _characterLayer);
        IsTouchEnabled = false;
        if (!LayersValid) return;
        Physics.IgnoreLayerCollision(_characterLayer, _animalLayer, true);
        Physics.IgnoreLayerCollision(_characterLayer, _characterLayer, true);
    }

    void ProcessScenarioStopped()
    {
        IsTouchEnabled = _cachedIsTouchEnabled;
        if (!LayersValid) return;
        Physics.IgnoreLayerCollision(_characterLayer, _animalLayer, _ignoreCharacterToAnimalCollisions);
        Physics.IgnoreLayerCollision(_characterLayer, _characterLayer, _ignoreCharacterToCharacterCollisions);
    }

    bool LayersValid => _characterLayer >= 0 && _animalLayer >= 0;

    /// <summary>Steps the scenario's sequence; an exception ends the scenario through the normal stop.</summary>
    IEnumerator RunScenarioRoutine(IScenario scenario, int generation)
    {
        var stack = new Stack<IEnumerator>();
        IEnumerator? root = null;
        try { root = scenario.Run(); }
        catch (Exception e) { Log.Exception(e, $"scenario '{NameOf(scenario)}'"); }
        if (root != null) stack.Push(root);
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e, $"scenario '{NameOf(scenario)}'");
                break;
            }
            if (!more)
            {
                stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested and not CustomYieldInstruction)
            {
                stack.Push(nested);
                continue;
            }
            yield return top.Current;
        }
        if (_playing && _generation == generation) StopCurrentScenario();
    }

    static string NameOf(IScenario scenario) => scenario is EngineObject eo && eo ? eo.name : scenario.GetType().Name;

    /// <summary>Stops the playing scenario: touch and layers restored, the scenario destroyed, its callback called once.</summary>
    public void StopCurrentScenario()
    {
        if (!_playing) return;
        _playing = false;
        var routine = _routine;
        _routine = null;
        if (routine != null) StopCoroutine(routine);
        ProcessScenarioStopped();
        var scenario = _currentScenario;
        _currentScenario = null;
        if (scenario != null)
        {
            try { scenario.Destroy(); }
            catch (Exception e) { Log.Exception(e, $"destroying scenario '{NameOf(scenario)}'"); }
        }
        var callback = _callback;
        _callback = null;
        callback?.Invoke();
        ScenarioStopped?.Invoke();
    }

    /// <summary>Puts a step's scenario at its end state; the created object stays under the runner.</summary>
    public void SkipScenario(MetaStoryStep.Data stepData)
    {
        var path = PathOf(stepData, stepData.StoryResourcesPath);
        var scenario = path != null ? LoadScenario(path) : null;
        if (scenario != null) SkipScenario(scenario);
    }

    public void SkipScenario(IScenario scenario)
    {
        if (scenario is not ScenarioBehaviour behaviour) return;
        behaviour.Initialize(this);
        if (behaviour is not ISkippable skippable) return;
        AIModule.StopAll();
        try { skippable.Skip(); }
        catch (Exception e) { Log.Exception(e, $"skipping scenario '{behaviour.name}'"); }
    }

    // The home scene is going: touch and layers are put back, but nothing of the story is called any more.
    protected override void OnDestroy()
    {
        _callback = null;
        ScenarioStopped = null;
        StopCurrentScenario();
    }
}
