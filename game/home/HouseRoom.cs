using Engine;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// A room of the house: locked texture and lock collider while locked, tells the rooms handler when the hero walks in
/// or out, offers character anchors and switches its light colour.
/// </summary>
public partial class HouseRoom : Behaviour
{
    public RoomType _roomType;
    public Transform? _lockElementAnchor;
    public Transform?[] _lockElementAnchors = Array.Empty<Transform?>();
    public Material? _roomMaterial;
    public Material? _roomFloorMaterial;
    public Texture2D? _roomDisabledTexture;
    public Texture2D? _roomOldTexture;
    public Transform? _puffAnchor;
    public List<CharacterTransform> _characterAnchors = new();
    public LightController _lightController = new();
    public GameObject? _collider;

    HouseRoomsHandler? _houseRoomsHandler;
    int _pointsToUnlock;
    bool _isActive;
    BoxCollider? _roomCollider;
    Dictionary<CharacterType, Transform>? _charactersPositionsByType;

    public RoomType RoomType => _roomType;
    public bool IsUnlocked { get; private set; }
    public int PointsToUnlock => _pointsToUnlock;
    public Vector3 PuffAnchor => _puffAnchor != null ? _puffAnchor!.position : transform.position;

    public BoxCollider? RoomCollider => _roomCollider != null ? _roomCollider : _roomCollider = GetComponent<BoxCollider>();

    public Dictionary<CharacterType, Transform> CharactersPositionsByType
    {
        get
        {
            if (_charactersPositionsByType != null) return _charactersPositionsByType;
            var map = new Dictionary<CharacterType, Transform>();
            foreach (var a in _characterAnchors)
                if (a.anchor != null) map.TryAdd(a.characterType, a.anchor!);
            return _charactersPositionsByType = map;
        }
    }

    public bool IsActive
    {
        get => _isActive;
        set
        {
            if (_isActive == value) return;
            _isActive = value;
            _houseRoomsHandler?.RoomActivated(this, value);
        }
    }

    protected override void Awake() => HomeHandler.HouseRoomsHandler.AddRoom(this);

    public void Initialize(HouseRoomsHandler handler, int pointsToUnlock)
    {
        _houseRoomsHandler = handler;
        _pointsToUnlock = pointsToUnlock;
        TryUnlock(handler.PointsToUnlockRooms, false);
    }

    /// <summary>Recomputes the lock state (a room can lock again) and reports it.</summary>
    public void TryUnlock(int unlockRoomPoints, bool feedback)
    {
        var zoneOpen = !GameSettings.Instance.IsZonesEnabled || ZonesHandler.IsRoomZoneUnlocked(_roomType);
        IsUnlocked = zoneOpen && unlockRoomPoints >= _pointsToUnlock;
        var texture = IsUnlocked ? _roomOldTexture : _roomDisabledTexture;
        if (_roomMaterial != null) _roomMaterial.SetTexture("_MainTex", texture);
        if (_roomFloorMaterial != null) _roomFloorMaterial.SetTexture("_MainTex", texture);
        if (_collider != null) _collider.SetActive(!IsUnlocked);
        _houseRoomsHandler?.RoomUnlocked(this, IsUnlocked, feedback);
    }

    public void SetLightActive(bool active) => _lightController.SetActive(active);

    public Vector3[] GetUILockPositions()
    {
        var points = new List<Vector3>();
        if (_lockElementAnchor != null) points.Add(_lockElementAnchor!.position);
        foreach (var a in _lockElementAnchors)
            if (a != null) points.Add(a!.position);
        return points.ToArray();
    }

    /// <summary>Whether the ground position of the point lies in the room (minimum edges in, maximum edges out).</summary>
    public bool ContainsPoint(Vector3 point)
    {
        var box = RoomCollider;
        if (box == null) return false;
        var b = WorldBounds(box!);
        return point.X >= b.min.X && point.X < b.max.X && point.Z >= b.min.Z && point.Z < b.max.Z;
    }

    static Bounds WorldBounds(BoxCollider box)
    {
        var t = box.transform;
        var half = box.size * 0.5f;
        var b = new Bounds(t.TransformPoint(box.center), Vector3.Zero);
        for (var i = 0; i < 8; i++)
        {
            var corner = box.center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            b.Encapsulate(t.TransformPoint(corner));
        }
        return b;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsHero(other) || _isActive) return;
        IsActive = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsHero(other) || !_isActive) return;
        IsActive = false;
    }

    // The hero's body: a collider of the hero's own object, not its reach (the trigger sphere that finds objects
    // ahead of him, which pokes into the next room) nor the colliders of what he carries.
    static bool IsHero(Collider other)
    {
        var home = HomeHandler.Instance;
        var hero = home != null ? home!.MainCharacter : null;
        return hero != null && other != null && other.gameObject == hero!.gameObject && !other.isTrigger;
    }
}
