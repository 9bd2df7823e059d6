namespace Engine;

/// <summary>What a host reports of the pointer and keys for one frame.</summary>
public struct RawInput
{
    public bool PointerPresent;
    public bool PointerDown;
    /// <summary>Screen pixels, origin bottom left.</summary>
    public Vector2 PointerPosition;
    public HashSet<KeyCode>? KeysHeld;
}
