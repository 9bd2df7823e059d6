namespace Engine.UI;

/// <summary>
/// Base for graphics that build their own mesh: override <see cref="PopulateMesh"/> to add vertices (position in
/// local rect space, colour, UV) and triangles; call <see cref="Graphic.SetVerticesDirty"/> when its inputs change.
/// </summary>
public abstract class MeshGraphic : Graphic
{
    protected sealed override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        PopulateMesh(vh);
    }

    protected abstract void PopulateMesh(VertexHelper vh);
}
