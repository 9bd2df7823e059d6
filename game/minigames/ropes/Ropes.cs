/*
 * Keeps the puzzle's sockets, plugs and ropes, judges moves and ends the game. Parts come in
 * through AddSocket, AddConnector and ConfigureRope; the last needs Awake to have filled the
 * configuration pool. IsIntersectionAvailable tries a move out on copies of the crossing lists,
 * while OnSocketChanged, raised by a plug's SocketChanged event, records the crossings on the
 * plugs themselves and checks for the win. CompleteGame clears the stored layout that PrepareGame
 * would otherwise bring back.
 */
using Engine;
using Engine.Audio;
using Engine.Rendering;
using Vesk.SoundVeskger;

namespace Minigames;

/// <summary>
/// The ropes puzzle: two to four plugs in a row of sockets, their ropes tangled. Carrying a plug past another
/// records the crossing; the puzzle is solved when no plug's list holds any.
/// </summary>
public partial class Ropes : MiniGameBase
{
    /// <summary>
    /// Keyed by the number of plugs; MaxIntersectionLimit falls back to 4 for a count that is not
    /// listed.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, int> IntersectionLimits = new Dictionary<int, int> { [2] = 4, [3] = 5, [4] = 6 };

    public Camera? _camera;
    public Transform? _levelRoot;
    public bool _isRandomLevelAvailable;
    public LevelPreset defaultLevelPreset = new();
    public List<LevelPreset> _levelPresets = new();
    public RopesFactory? _ropesFactory;
    public AudioClip? _clickSound;
    public AudioClip? _winSound;

    [NonSerialized] readonly List<KeyValuePair<int, RopeSocket>> _sockets = new();
    [NonSerialized] readonly List<RopeConnector> _connectors = new();
    [NonSerialized] readonly List<Rope> _ropes = new();
    [NonSerialized] List<RopesFactory.RopeConfig> _ropeConfigs = new();

    public override string AnnouncerDescriptionKey => "minigame_ropes_announcer";
    protected override bool RegisterOnWake => false;

    public Camera? Camera => _camera;
    public RopeConnector? ActiveConnector { get; set; }
    public IReadOnlyList<RopeConnector> Connectors => _connectors;
    public IEnumerable<RopeSocket> Sockets => _sockets.Select(s => s.Value);
    public IReadOnlyList<Rope> RopeViews => _ropes;
    public GameObject? Level { get; private set; }
    public int MaxIntersectionLimit => IntersectionLimits.TryGetValue(_connectors.Count, out var l) ? l : 4;

    static GameStatistics Record => GameDataSingleton<GameStatistics>.Instance;

    protected override void Awake()
    {
        // Configure removes each configuration it hands out, so the pool is a copy and the
        // factory's own list stays whole.
        _ropeConfigs = _ropesFactory != null ? new List<RopesFactory.RopeConfig>(_ropesFactory.Configs) : new();
    }

    public void AddSocket(RopeSocket socket)
    {
        // SocketAt finds a socket by its index, so a second one with the same index is turned away
        // and the first stays.
        var at = _sockets.FindIndex(s => s.Key == socket.Index);
        if (at >= 0)
        {
            Log.Error($"Ropes '{name}': sockets '{_sockets[at].Value.name}' and '{socket.name}' share the index {socket.Index}");
            return;
        }
        _sockets.Add(new(socket.Index, socket));
    }

    public void AddConnector(RopeConnector connector)
    {
        // A second subscription would record each crossing twice.
        if (_connectors.Contains(connector)) return;
        connector.SocketChanged += OnSocketChanged;
        _connectors.Add(connector);
    }

    public void ConfigureRope(Rope rope)
    {
        if (_ropes.Contains(rope)) return;
        if (_ropesFactory == null || !_ropesFactory.Configure(rope, _ropeConfigs))
            Log.Error($"Ropes '{name}': too few rope configurations for rope '{rope.name}'");
        // Added even if no configuration was left, so CompleteGame still switches off its idle
        // effect.
        _ropes.Add(rope);
    }

    /// <summary>
    /// An unknown index yields the default pair, whose Value is null.
    /// </summary>
    public RopeSocket? SocketAt(int index) => _sockets.FirstOrDefault(s => s.Key == index).Value;

    /// <summary>The socket nearest in x; the first registered wins a tie.</summary>
    public RopeSocket? GetSocket(Vector3 position)
    {
        RopeSocket? best = null;
        var bestDistance = float.MaxValue;
        foreach (var (_, socket) in _sockets)
        {
            var d = MathF.Abs(socket.transform.position.X - position.X);
            if (d < bestDistance) { best = socket; bestDistance = d; }
        }
        return best;
    }

    /// <summary>The plugs passed on the way from one socket to another, in the order of travel.</summary>
    IEnumerable<RopeConnector> Passed(RopeConnector plug, int from, int to)
    {
        var d = to < from ? -1 : 1;
        // Both end sockets are left out: 3 to 0 looks at 2 and then 1, and 0 to 1 at none. Without
        // the from != to test, an unchanged index would start one past its end and walk away from
        // it.
        for (var i = from + d; i != to && from != to; i += d)
            if (SocketAt(i)?.Connector is { } x && x != plug) yield return x;
    }

    public bool IsIntersectionAvailable(RopeConnector plug, int oldSocketIndex, int newSocketIndex)
    {
        var d = newSocketIndex < oldSocketIndex ? -1 : 1;
        // The moving plug's copy is carried along the whole way, while each passed plug is tested
        // on a fresh copy of its own list. Both must accept; a move past no plug is allowed.
        var own = new List<RopeConnector.IntersectionRope>(plug.IntersectedRopes);
        var first = true;
        foreach (var x in Passed(plug, oldSocketIndex, newSocketIndex))
        {
            if (!plug.IsIntersectionAvailable(d, x, own, first)) return false;
            var other = new List<RopeConnector.IntersectionRope>(x.IntersectedRopes);
            if (!x.IsIntersectionAvailable(d, plug, other, first)) return false;
            first = false;
        }
        return true;
    }

    void OnSocketChanged(RopeConnector plug, int oldIndex, int newIndex)
    {
        var d = newIndex < oldIndex ? -1 : 1;
        var first = true;
        // The passed plugs are collected before any list changes. Going from 0 to 3 past plugs in
        // 1 and 2 gives d = 1, with first true only for the plug in 1, and each crossing is
        // recorded on both sides.
        foreach (var x in Passed(plug, oldIndex, newIndex).ToList())
        {
            plug.AddIntersectedRope(d, x, first);
            x.AddIntersectedRope(d, plug, first);
            first = false;
        }
        if (GameState == State.InProgress && _connectors.All(c => c.IntersectedRopes.Count == 0)) CompleteGame(State.Completed);
    }

    public override void CompleteGame(State result)
    {
        if (IsOver) return;
        if (result is State.Completed or State.Skipped)
        {
            // Other results keep the stored layout, so a later PrepareGame can build the same
            // puzzle again.
            Record.RopesLevelData = null;
            PlayWinFeedback();
        }
        foreach (var rope in _ropes) rope.SetIdleVFX(false);
        base.CompleteGame(result);
    }

    public void PlayClickFeedback() => Feedback(_clickSound, 1);

    public void PlayWinFeedback() => Feedback(_winSound, 3);

    static void Feedback(AudioClip? clip, int impacts)
    {
        if (SoundVeskger.Instance is { } sound && sound && clip != null) sound.PlaySfx(clip);
        // The haptic pulse does not depend on the clip or the sound player.
        if (impacts == 1) HapticManager.LightImpact();
        else HapticManager.MultipleImpact(HapticTypes.LightImpact, impacts, null);
    }
}
