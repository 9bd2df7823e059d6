namespace Engine.UI;

/// <summary>One object under a pointer: what was hit, by which raycaster, and its order (lower index is nearer the top).</summary>
public struct RaycastResult
{
    public GameObject? gameObject;
    public BaseRaycaster? module;
    public float distance;
    public int index;
    public int depth;
    public int sortingOrder;
    public Vector3 worldPosition;
    public Vector2 screenPosition;

    public bool isValid => module != null && gameObject != null;
}
