using Brantor;
using Engine;

/// <summary>
/// The level's quest: decides what the hero may take and drop and what is taken without holding, reports
/// progress to the HUD and completes the level once.
/// </summary>
public abstract partial class QuestTrigger : Behaviour, IBackButtonHandler, ILevelQuestInfo
{
    public string _levelDescription = "";
    public float _completeSceneDelay = 1f;
    public bool _autoTakeQuestObjects = true;
    public bool _canTakeNonQuestObjects;
    public bool _canDropQuestObjects = true;

    [NonSerialized] protected bool _completed;
    static QuestTrigger? _current;

    /// <summary>The level's quest, or none on scenes without one.</summary>
    public static QuestTrigger? Current
    {
        get
        {
            if (_current == null) _current = FindObjectOfType<QuestTrigger>();
            return _current;
        }
    }

    public bool IsCompleted => _completed;
    public string LevelDescription => _levelDescription;
    public int LevelNumber => GameDataSingleton<GameStatistics>.Instance.Day;

    /// <summary>The common mode: every object can be taken by holding; read anew at every use.</summary>
    public static bool CommonInteractionWithObjects => !TollexGameConfig.Current.SelectiveInteractionWithObjects;

    protected override void Awake() => BackButtonStack.Instance.Add(this);

    protected override void OnDestroy()
    {
        BackButtonStack.Instance.Remove(this);
        if (ReferenceEquals(_current, this)) _current = null;
    }

    public virtual void OnBackButtonPressed(IBackButtonPressedEventArgs args)
    {
        var hud = HUDManager.Instance;
        if (hud != null) hud.ShowPauseIfAllowed();
        args.Suppress();
    }

    /// <summary>Base rule: objects flagged as special quest objects or as always takeable.</summary>
    public virtual bool IsQuestObjectAndNotCollected(PortableObject portableObject) =>
        portableObject._specialQuestObject || portableObject._allwaysCanTake;

    public bool CanTakeObject(PortableObject portableObject)
    {
        if (_completed) return false;
        return CommonInteractionWithObjects || IsQuestObjectAndNotCollected(portableObject) || _canTakeNonQuestObjects;
    }

    public bool CanDropObject(PortableObject portableObject) =>
        CommonInteractionWithObjects || !IsQuestObjectAndNotCollected(portableObject) || _canDropQuestObjects;

    public bool IsAutotakeObject(PortableObject portableObject) =>
        (!CommonInteractionWithObjects && _autoTakeQuestObjects && IsQuestObjectAndNotCollected(portableObject))
        || _canTakeNonQuestObjects;

    public void UpdateHUDProgressView(HUDManager.ProgressType type, int value, int total, Dictionary<ObjectColor, int>? items) =>
        SendProgress(new HUDManager.ProgressData { Type = type, Percent = value, CurrentNumber = value, TotalNumber = total, Items = items });

    /// <summary>The last progress report sent to the HUD.</summary>
    public HUDManager.ProgressData? LastProgress { get; private set; }

    /// <summary>Raised with the delay when the quest asks the flow to complete the level.</summary>
    public event Action<float>? SceneCompletionRequested;

    protected void SendProgress(HUDManager.ProgressData data)
    {
        LastProgress = data;
        var hud = HUDManager.Instance;
        if (hud != null) hud.UpdateProgeress(data);
    }

    /// <summary>Ends the level through the flow object.</summary>
    protected void CompleteScene(float delay)
    {
        SceneCompletionRequested?.Invoke(delay);
        var flow = GameState.Instance;
        if (flow != null) flow.CompleteScene(delay);
    }
}
