namespace Engine.UI;

/// <summary>Alpha, interactable and raycast-blocking switches for a whole UI subtree.</summary>
public sealed class CanvasGroup : Behaviour
{
    internal float _alpha = 1f;
    internal bool _interactable = true;
    internal bool _blocksRaycasts = true;
    internal bool _ignoreParentGroups;

    public float alpha { get => _alpha; set { var a = Math.Clamp(value, 0f, 1f); if (_alpha == a) return; _alpha = a; MarkUIInputChanged(); } }
    public bool interactable { get => _interactable; set { if (_interactable == value) return; _interactable = value; MarkUIInputChanged(); } }
    public bool blocksRaycasts { get => _blocksRaycasts; set { if (_blocksRaycasts == value) return; _blocksRaycasts = value; MarkUIInputChanged(); } }
    public bool ignoreParentGroups { get => _ignoreParentGroups; set { if (_ignoreParentGroups == value) return; _ignoreParentGroups = value; MarkUIInputChanged(); } }

    /// <summary>Combined alpha of the enabled groups above and on an object, up to a group that ignores its parents.</summary>
    public static float AlphaFor(Transform t)
    {
        float a = 1f;
        foreach (var g in InEffect(t)) a *= g._alpha;
        return a;
    }

    /// <summary>Whether the groups above an object let pointer rays hit it.</summary>
    public static bool BlocksRaycastsFor(Transform t)
    {
        foreach (var g in InEffect(t))
            if (!g._blocksRaycasts) return false;
        return true;
    }

    /// <summary>Whether the groups above an object allow interaction.</summary>
    public static bool InteractableFor(Transform t)
    {
        foreach (var g in InEffect(t))
            if (!g._interactable) return false;
        return true;
    }

    /// <summary>The enabled groups in effect on an object, nearest first, up to and including one that ignores its parents.</summary>
    static GroupsInEffect InEffect(Transform t) => new(t);

    struct GroupsInEffect
    {
        Transform? _next;
        CanvasGroup? _current;

        public GroupsInEffect(Transform t) { _next = t; _current = null; }

        public readonly GroupsInEffect GetEnumerator() => this;

        public readonly CanvasGroup Current => _current!;

        public bool MoveNext()
        {
            while (_next is not null)
            {
                var x = _next;
                _next = x.parent;
                var g = x.gameObject.GetComponent<CanvasGroup>();
                if (g is not null && g.enabled)
                {
                    _current = g;
                    if (g._ignoreParentGroups) _next = null;
                    return true;
                }
            }
            return false;
        }
    }
}
