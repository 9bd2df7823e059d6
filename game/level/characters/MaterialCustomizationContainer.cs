using Engine.Rendering;

/// <summary>One material variant of a look, put into a given slot of a renderer.</summary>
public class MaterialCustomizationContainer
{
    public string _id = "";
    public Material? _material;

    public string Id => _id;

    public void Apply(Renderer renderer, int materialIndex)
    {
        var materials = (Material?[])renderer.sharedMaterials.Clone();
        if (materialIndex < 0 || materialIndex >= materials.Length) return;
        materials[materialIndex] = _material;
        renderer.sharedMaterials = materials;
    }
}
