using System.Collections;
using Engine;

/// <summary>Base of every scenario: a template whose root carries it yields one timed sequence.</summary>
public abstract class ScenarioBehaviour : Behaviour, IScenario
{
    public const float CharactersSpeed = 2.6f;

    public List<HomeLevelObjectType> _objectsToEnable = new();
    public List<HomeLevelObjectType> _objectsToDisable = new();
    public bool AutoDestroy = true;

    ScenariosManager? _scenariosManager;

    /// <summary>The dialog lines of the step that runs the scenario; none when the step has no list.</summary>
    public MetaDialogMessage[]? MetaDialogMessages { get; set; }

    public ScenariosManager? ScenariosManager => _scenariosManager;
    public HomeLevelObjects? LevelObjects => _scenariosManager != null ? _scenariosManager._levelObjects : null;

    public List<GameObject> ObjectsToDisable =>
        HomeLevelObjects.Current is { } registry ? registry.GetLevelObjects(_objectsToDisable) : new List<GameObject>();

    public void Initialize(ScenariosManager runner)
    {
        if (_scenariosManager != null) return;
        _scenariosManager = runner;
        OnInitialize();
    }

    protected virtual void OnInitialize() { }

    public virtual void Destroy()
    {
        // The camera must not stay on a point of this scenario, which goes with it: back to the hero.
        if (_scenariosManager is { } runner && runner && this && runner.CameraTarget is { } target && target && target.IsChildOf(transform))
            runner.CameraTarget = LevelObjects?.PlayerCharacter is { } hero && hero ? hero.transform : null;
        _scenariosManager = null;
        if (AutoDestroy && this) EngineObject.Destroy(gameObject);
    }

    public abstract IEnumerator Run();

    /// <summary>A transform field the class reads; an unset one is logged and its part of the scenario skipped.</summary>
    protected Transform? Required(Transform? field, string fieldName)
    {
        if (field != null && field) return field;
        Log.Error($"Scenario '{name}' ({GetType().Name}): {fieldName} is not set; its part is skipped");
        return null;
    }

    /// <summary>Hero (camera following) and girl walking side by side to their points, and their turns to the points' facing; an absent point leaves its character out.</summary>
    protected (List<IEnumerator> walks, List<IEnumerator> turns) WalksAndTurns(Transform? hero, Transform? girl)
    {
        var runner = ScenariosManager!;
        var walks = new List<IEnumerator>();
        var turns = new List<IEnumerator>();
        if (hero != null)
        {
            walks.Add(PlayerCharacterActions.MovePlayerCharacter(runner, hero.position, CharactersSpeed, true));
            turns.Add(PlayerCharacterActions.RotatePlayerCharacter(runner, hero.rotation));
        }
        if (girl != null)
        {
            walks.Add(GirlCharacterActions.MoveGirlCharacter(runner, girl.position, CharactersSpeed, false));
            turns.Add(GirlCharacterActions.RotateGirlCharacter(runner, girl.rotation));
        }
        return (walks, turns);
    }

    /// <summary>A skip's end state: the camera framing <paramref name="frame"/>, hero and girl on their points.</summary>
    protected void PlaceOnMarks(Transform? frame, Transform? hero, Transform? girl)
    {
        var runner = ScenariosManager!;
        if (frame != null) CameraActions.SetCameraPosition(runner, frame.position);
        if (hero != null)
        {
            PlayerCharacterActions.SetPlayerCharacterPosition(runner, hero.position);
            PlayerCharacterActions.SetPlayerCharacterRotation(runner, hero.rotation);
        }
        if (girl != null)
        {
            GirlCharacterActions.SetGirlCharacterPosition(runner, girl.position);
            GirlCharacterActions.SetGirlCharacterRotation(runner, girl.rotation);
        }
    }

    public void SwitchObjects()
    {
        SwitchObjects(_objectsToEnable, true);
        SwitchObjects(_objectsToDisable, false);
    }

    public void SwitchObjects(IReadOnlyCollection<HomeLevelObjectType> types, bool enable)
    {
        if (HomeLevelObjects.Current is not { } registry) return;
        foreach (var go in registry.GetLevelObjects(types)) go.SetActive(enable);
    }
}
