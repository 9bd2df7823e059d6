using System.Collections;
using Engine;

/// <summary>Creates, animates and removes the lock badges of the rooms; the badges are its children.</summary>
public sealed class HouseRoomsUIHandler : Behaviour
{
    public HouseRoomLockElement? _lockElementTemplate;

    readonly Dictionary<RoomType, List<HouseRoomLockElement>> _roomsLockElements = new();

    public IReadOnlyDictionary<RoomType, List<HouseRoomLockElement>> RoomsLockElements => _roomsLockElements;

    /// <summary>One badge per point; a room that has an entry (even an empty one) gets nothing more.</summary>
    public void AddLockElements(RoomType room, Vector3[] points)
    {
        if (_roomsLockElements.ContainsKey(room)) return;
        var list = new List<HouseRoomLockElement>();
        if (_lockElementTemplate != null)
            foreach (var p in points)
            {
                var copy = Instantiate(_lockElementTemplate!.gameObject, transform);
                copy.SetActive(true);
                var badge = copy.GetComponent<HouseRoomLockElement>();
                if (badge == null) continue;
                badge!.Initialize(room, p);
                list.Add(badge);
            }
        _roomsLockElements[room] = list;
    }

    public void RemoveLockElement(RoomType room)
    {
        if (!_roomsLockElements.TryGetValue(room, out var list)) return;
        foreach (var badge in list)
            if (badge != null) Destroy(badge.gameObject);
        _roomsLockElements.Remove(room);
    }

    /// <summary>Plays the badges' unlock animations one after another.</summary>
    public IEnumerator UnlockElement(RoomType room)
    {
        if (!_roomsLockElements.TryGetValue(room, out var list)) yield break;
        foreach (var badge in list.ToArray())
            if (badge != null) yield return badge.Unlock();
    }
}
