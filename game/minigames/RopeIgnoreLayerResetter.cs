using Engine;

/// <summary>On its first frame moves its object to layer 2, which touch raycasts ignore.</summary>
public sealed class RopeIgnoreLayerResetter : Behaviour
{
    public const int IgnoreRaycastLayer = 2;

    protected override void Start() => gameObject.layer = IgnoreRaycastLayer;
}
