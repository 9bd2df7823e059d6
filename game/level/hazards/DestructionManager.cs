using Engine;

/// <summary>
/// Links the destructibles under it as neighbours and turns the breaks of one frame into one wall-breaking sound
/// and one guest reaction.
/// </summary>
public class DestructionManager : NPCReactionController
{
    static DestructionManager? s_instance;
    static EngineRuntime? s_owner;

    public static DestructionManager? Instance
    {
        get
        {
            if (s_instance == null || !ReferenceEquals(s_owner, EngineRuntime.Current))
            {
                s_instance = FindObjectOfType<DestructionManager>();
                s_owner = EngineRuntime.Current;
            }
            return s_instance;
        }
    }

    public IReadOnlyList<DestructibleObject> Destructibles { get; private set; } = Array.Empty<DestructibleObject>();

    protected override void Awake() => Destructibles = gameObject.CollectObjects<DestructibleObject>();

    public void Destructed() => RequestNegative(ReactionType.Destruction);

    protected override void Update()
    {
        if (_somethingNegative == ReactionType.Destruction && SoundPlayer.Instance != null) SoundPlayer.Instance.WallBreaking();
        base.Update();
    }
}
