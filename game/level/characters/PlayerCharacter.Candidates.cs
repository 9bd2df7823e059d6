using Engine;
using Engine.Physics;

public partial class PlayerCharacter
{
    /// <summary>Portable objects inside the reach trigger, whether or not the quest lets them be taken now.</summary>
    readonly HashSet<PortableObject> _inReach = new();
    readonly List<PortableObject> _scratch = new();
    readonly List<PortableObject> _choice = new();
    Vector3 _sortOrigin;
    Comparison<PortableObject>? _byDistance;

    protected override void OnTriggerEnter(Collider other)
    {
        var candidate = CandidateOf(other);
        if (candidate == null) return;
        _inReach.Add(candidate!);
        Offer(candidate);
    }

    protected override void OnTriggerExit(Collider other)
    {
        var candidate = CandidateOf(other);
        if (candidate == null) return;
        _inReach.Remove(candidate!);
        _canBeTaken.Remove(candidate);
    }

    static PortableObject? CandidateOf(Collider other)
    {
        if (other == null || other.attachedRigidbody == null) return null;
        return other.GetComponent<PortableObject>();
    }

    /// <summary>Adds the object to the candidates unless the level quest refuses it.</summary>
    void Offer(PortableObject candidate)
    {
        var quest = QuestTrigger.Current;
        if (quest != null && !quest!.CanTakeObject(candidate)) return;
        _canBeTaken.Add(candidate);
        ObjectCanBeTaken?.Invoke(candidate);
    }

    /// <summary>An object refused when it came into reach is offered once the quest lets it be taken.</summary>
    void OfferObjectsInReach()
    {
        // Nothing in reach (the hub, most frames): no quest lookup, which searches the scene where there is none.
        if (_inReach.Count == 0) return;
        var quest = QuestTrigger.Current;
        if (quest == null) return;
        _scratch.Clear();
        _scratch.AddRange(_inReach);
        foreach (var candidate in _scratch)
        {
            if (candidate == null) { _inReach.Remove(candidate!); continue; }
            if (_canBeTaken.Contains(candidate) || candidate == TakenObject) continue;
            if (!candidate.gameObject.activeInHierarchy || !quest!.CanTakeObject(candidate)) continue;
            _canBeTaken.Add(candidate);
            ObjectCanBeTaken?.Invoke(candidate);
        }
    }

    /// <summary>The best candidate: in front within 45 degrees if any, then the highest priority, then the nearest.</summary>
    public bool NearestPortableObject(out PortableObject? portableObject)
    {
        portableObject = null;
        if (_canBeTaken.Count == 0) return false;
        var quest = QuestTrigger.Current;
        _scratch.Clear();
        _scratch.AddRange(_canBeTaken);
        foreach (var candidate in _scratch)
        {
            if (candidate == null || !candidate.gameObject.activeInHierarchy || quest == null || !quest!.CanTakeObject(candidate))
                _canBeTaken.Remove(candidate!);
        }
        if (TakenObject != null || _canBeTaken.Count == 0) return false;

        var position = transform.position;
        var forward = transform.forward;
        _choice.Clear();
        foreach (var candidate in _canBeTaken)
            if (AngleToCandidate(forward, position, candidate) < 45f) _choice.Add(candidate);
        if (_choice.Count == 0) _choice.AddRange(_canBeTaken);

        _sortOrigin = position;
        _choice.Sort(_byDistance ??= (a, b) =>
            FlatDistance(a.transform.position, _sortOrigin).CompareTo(FlatDistance(b.transform.position, _sortOrigin)));
        int best = int.MinValue;
        foreach (var candidate in _choice) best = Math.Max(best, candidate.Priority);
        foreach (var candidate in _choice)
        {
            if (candidate.Priority != best) continue;
            portableObject = candidate;
            return true;
        }
        return false;
    }

    /// <summary>Degrees between the facing and the flat direction to the nearest point of the candidate's bounds.</summary>
    static float AngleToCandidate(Vector3 forward, Vector3 position, PortableObject candidate)
    {
        var closest = candidate.Bounds.ClosestPoint(position);
        var to = new Vector3(closest.X - position.X, 0f, closest.Z - position.Z);
        if (to.LengthSquared() < 1e-12f) return 0f;
        var flatForward = new Vector3(forward.X, 0f, forward.Z);
        if (flatForward.LengthSquared() < 1e-12f) return 0f;
        float cos = Vector3.Dot(Vector3.Normalize(flatForward), Vector3.Normalize(to));
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * Mathf.Rad2Deg;
    }

    static float FlatDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    /// <summary>Highlights the best candidate every frame (which keeps its ring shown) and tells when it changes.</summary>
    void UpdateHighlight()
    {
        var previous = HighLightedObject;
        if (NearestPortableObject(out var best) && best != null && best.gameObject.activeInHierarchy)
        {
            if (best != previous && previous != null) previous.Interact(false, null);
            _highLightedObject = best;
            best.Interact(true, _highlightMaterial);
        }
        else
        {
            if (previous != null) previous.Interact(false, null);
            _highLightedObject = null;
        }
        if (HighLightedObject != previous) PlayerHasPortableObjectNear?.Invoke(HighLightedObject);
    }
}
