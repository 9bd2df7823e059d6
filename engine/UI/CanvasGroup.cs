namespace Engine.UI;

/// <summary>Alpha, interactable and raycast-blocking switches for a whole UI subtree.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float _alpha = 1f;
    public bool _interactable = true;
    public bool _blocksRaycasts = true;
    public bool _ignoreParentGroups;

    public float alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }
    public bool interactable { get => _interactable; set => _interactable = value; }
    public bool blocksRaycasts { get => _blocksRaycasts; set => _blocksRaycasts = value; }
    public bool ignoreParentGroups { get => _ignoreParentGroups; set => _ignoreParentGroups = value; }

    /// <summary>Combined alpha of the enabled groups above and on an object, up to a group that ignores its parents.</summary>
    public static float AlphaFor(Transform t)
    {
        float a = 1f;
        for (var x = t; x is not null; x = x.parent)
        {
            var g = x.gameObject.GetComponent<CanvasGroup>();
            if (g is not null && g.enabled)
            {
                a *= g._alpha;
                if (g._ignoreParentGroups) break;
            }
        }
        return a;
    }

    /// <summary>Whether the groups above an object let pointer rays hit it.</summary>
    public static bool BlocksRaycastsFor(Transform t)
    {
        for (var x = t; x is not null; x = x.parent)
        {
            var g = x.gameObject.GetComponent<CanvasGroup>();
            if (g is not null && g.enabled)
            {
                if (!g._blocksRaycasts) return false;
                if (g._ignoreParentGroups) break;
            }
        }
        return true;
    }

    /// <summary>Whether the groups above an object allow interaction.</summary>
    public static bool InteractableFor(Transform t)
    {
        for (var x = t; x is not null; x = x.parent)
        {
            var g = x.gameObject.GetComponent<CanvasGroup>();
            if (g is not null && g.enabled)
            {
                if (!g._interactable) return false;
                if (g._ignoreParentGroups) break;
            }
        }
        return true;
    }
}
