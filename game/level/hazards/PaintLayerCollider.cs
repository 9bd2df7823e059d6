using Engine;
using Engine.Rendering;

/// <summary>Marks an object of the paint layer (what the paint camera sees); no behaviour.</summary>
public class PaintLayerCollider : Behaviour
{
    public MeshRenderer? _meshRenderer;
}
