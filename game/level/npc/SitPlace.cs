using System.Collections;
using Engine;
using Engine.Physics;

/// <summary>
/// A seat that takes guests on its free positions while upright and throws them all off when tipped over.
/// A seated guest's object is switched off; its visible model sits under the seat and tilts with it.
/// </summary>
public class SitPlace : Behaviour
{
    public float _standUpAngle = 45f;
    public List<BaseCharacter?> _characters = new();
    public List<Vector3> _sitPositions = new();

    [NonSerialized] List<Vector3> _freeSitPositions = new();

    public IReadOnlyList<BaseCharacter?> Characters => _characters;
    public IReadOnlyList<Vector3> FreeSitPositions => _freeSitPositions;

    /// <summary>Upright: the angle between the seat's up axis and world up is below the stand-up angle.</summary>
    public bool CanSeat => TiltAngle < _standUpAngle;
    public bool HasFreePositions => _freeSitPositions.Count > 0;

    public float TiltAngle
    {
        get
        {
            float dot = Math.Clamp(Vector3.Dot(Vector3.Normalize(transform.up), Vector3.UnitY), -1f, 1f);
            return MathF.Acos(dot) * 180f / MathF.PI;
        }
    }

    protected override void Awake()
    {
        _freeSitPositions = new List<Vector3>(_sitPositions);
        if (_sitPositions.Count == 0) Log.Error($"Seat '{name}' has no sit positions; nobody can sit on it");
    }

    protected override void Start()
    {
        var listed = new List<BaseCharacter?>(_characters);
        _characters.Clear();
        foreach (var character in listed)
        {
            if (character == null) continue;
            if (character.SitPlace == this) _characters.Add(character);
            else if (character.CompareTag("NPC") && CanSeat && HasFreePositions) Sit(character);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || !other.CompareTag("NPC")) return;
        var character = other.GetComponentInParent<BaseCharacter>();
        if (character != null && CanSeat && HasFreePositions && !_characters.Contains(character)) Sit(character);
    }

    public void Sit(BaseCharacter? character)
    {
        if (character == null || !character.CanSeat || !HasFreePositions) return;
        var position = GetFreeSitPosition(character);
        ChangePose(character, transform, position);
        character.SetSeatAnimation();
        character.gameObject.SetActive(false);
        StartCoroutine(Updater());
        character.SitPlace = this;
    }

    public void StandUp(BaseCharacter? character)
    {
        if (character == null) return;
        PutFreeSitPosition(character);
        character.gameObject.SetActive(true);
        var model = character.AnimatorTransform;
        var root = character.transform;
        var at = model != null ? model.position : root.position;
        var landing = at.SetY(0f) + Flat(root.forward);
        var body = character.CharacterRigidbody;
        if (body != null) body.position = landing;
        else root.position = landing;
        ChangePose(character, root, Vector3.Zero);
        character.SetStandUpAnimation();
        character.SitPlace = null;
        if (character is NPC npc) npc.GoReaction();
    }

    static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.UnitZ;
    }

    /// <summary>Lists the character and takes the first free position.</summary>
    public Vector3 GetFreeSitPosition(BaseCharacter character)
    {
        if (!_characters.Contains(character)) _characters.Add(character);
        var position = _freeSitPositions[0];
        _freeSitPositions.RemoveAt(0);
        return position;
    }

    /// <summary>Unlists the character and frees its position at the back.</summary>
    public void PutFreeSitPosition(BaseCharacter character)
    {
        _characters.Remove(character);
        var model = character.AnimatorTransform;
        if (model != null && model.parent == transform) _freeSitPositions.Add(model.localPosition);
    }

    /// <summary>Puts the character's visible model under <paramref name="parent"/> at a local position, unturned.</summary>
    public void ChangePose(BaseCharacter character, Transform parent, Vector3 position)
    {
        var model = character.AnimatorTransform;
        if (model == null) return;
        model.SetParent(parent, false);
        model.localPosition = position;
        model.localRotation = Quaternion.Identity;
    }

    /// <summary>Every frame while somebody sits: a tipped seat throws everyone off.</summary>
    public IEnumerator Updater()
    {
        while (true)
        {
            _characters.RemoveAll(c => c == null);
            if (_characters.Count == 0) yield break;
            if (!CanSeat)
                while (_characters.Count > 0) StandUp(_characters[0]);
            yield return null;
        }
    }
}
