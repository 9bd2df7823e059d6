using Engine;
using Engine.Rendering;

namespace Minigames;

/// <summary>The looks a rope can take: its colour and its plug's mesh; each rope draws a different one.</summary>
public class RopesFactory : Behaviour
{
    [Serializable]
    public struct RopeConfig
    {
        public Color rope;
        public Color plug;
        public string plugMesh;
        public Vector3 plugSize;
    }

    public List<RopeConfig> _configs = new();

    public List<RopeConfig> Configs => _configs;

    /// <summary>Gives the rope a random configuration of the list and takes it out; false when none is left.</summary>
    public bool Configure(Rope rope, List<RopeConfig> possibleConfigs)
    {
        if (possibleConfigs.Count == 0) return false;
        var i = RandomValues.Range(0, possibleConfigs.Count);
        var config = possibleConfigs[i];
        possibleConfigs.RemoveAt(i);
        if (rope.RopeMeshRenderer != null) rope.RopeMeshRenderer.color = config.rope;
        if (rope.PlugMeshRenderer is { } plug)
        {
            if (!string.IsNullOrEmpty(config.plugMesh) && plug.GetComponent<MeshFilter>() is { } filter)
            {
                var size = config.plugSize == Vector3.Zero ? Vector3.One : config.plugSize;
                var mesh = MeshLibrary.Get(config.plugMesh, size);
                if (mesh != null) filter.sharedMesh = mesh;
            }
            plug.sharedMaterial = MaterialLibrary.ForColor(config.plug);
        }
        return true;
    }
}
