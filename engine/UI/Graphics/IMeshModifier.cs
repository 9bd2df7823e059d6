namespace Engine.UI;

/// <summary>A component that changes the mesh of the graphic on its object after it is built (shadows, outlines).</summary>
public interface IMeshModifier
{
    void ModifyMesh(VertexHelper vh);
}
