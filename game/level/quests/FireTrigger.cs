/*
 * Completes the level once the watched flames have stopped burning and drives the looping fire
 * sound. Awake subscribes to the listed flames; after that the work happens in
 * OnFlameStateChanged, which recounts the burning flames on each change, reports to the HUD and
 * then picks completion or sound. Nothing is polled, so the quest can end only when a flame
 * reports a change.
 */
using Engine;

/// <summary>The quest that waits until none of its flames burns.</summary>
public class FireTrigger : QuestTrigger
{
    static FireTrigger? _instance;

    public List<Fire?> _flames = new();

    [NonSerialized] readonly List<Fire> _listed = new();
    /// <summary>
    /// The highest number of flames seen burning at once. It starts at 1 so that SendFire never
    /// divides by zero.
    /// </summary>
    [NonSerialized] int _activated = 1;

    public event Action<Fire>? FireAdded;

    public static FireTrigger? Instance
    {
        get
        {
            if (_instance == null) _instance = FindObjectOfType<FireTrigger>();
            return _instance;
        }
    }

    public IReadOnlyList<Fire> Flames => _listed;
    public int ObjectsTotalCount => _activated;
    public int ObjectsOnFireCount { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        foreach (var flame in _flames)
        {
            if (flame == null) continue;
            _listed.Add(flame);
            flame.StateChanged += OnFlameStateChanged;
        }
        SendFire(0, false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(_instance, this)) _instance = null;
        if (SoundPlayer.Instance != null) SoundPlayer.Instance.StopFireBurns();
    }

    void OnFlameStateChanged(Fire flame, bool burning)
    {
        if (burning) FireAdded?.Invoke(flame);
        int c = 0;
        foreach (var listed in _listed)
            if (listed != null && listed.Active) c++;
        ObjectsOnFireCount = c;
        // The peak must be raised before SendFire uses it, which keeps the percentage at 100 or
        // below.
        _activated = Math.Max(c, _activated);
        SendFire(c, false);
        var sound = SoundPlayer.Instance;
        if (c == 0 && !_completed)
        {
            SendFire(0, true);
            _completed = true;
            CompleteScene(1f);
            if (sound != null) sound.StopFireBurns();
        }
        else if (c > 0) { if (sound != null) sound.StartFireBurns(); }
        else if (sound != null) sound.StopFireBurns();
    }

    /// <summary>
    /// Percent is relative to the peak: with a peak of 3 and one flame left, 1 / 3 * 100 is cut to
    /// 33.
    /// </summary>
    void SendFire(int count, bool finished) =>
        SendProgress(new HUDManager.ProgressData
        {
            Type = HUDManager.ProgressType.Fire,
            Percent = (int)(count / (float)_activated * 100f),
            CurrentNumber = finished ? 1 : 0,
        });

    public override bool IsQuestObjectAndNotCollected(PortableObject portableObject) =>
        portableObject is FireExtinguisher || base.IsQuestObjectAndNotCollected(portableObject);
}
