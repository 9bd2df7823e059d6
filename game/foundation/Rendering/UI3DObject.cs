/*
 * Widens a renderer's bounds by its kind: a plain mesh gets a fixed box, a skinned one its mesh's
 * size times the scale. A scale of zero is replaced by the one in the shared material, and if that
 * is zero too, nothing changes.
 */
using Engine.Rendering;

/// <summary>Bounds fix-up of a 3D model drawn in UI space (its shader scales it up, so culling must not drop it).</summary>
public sealed class UI3DObject
{
    public static readonly int CustomScaleId = Shader.PropertyToID("_CustomScale");

    public void RecalculateBounds(Renderer? renderer, float customScale)
    {
        if (renderer == null) return;
        if (customScale == 0f)
        {
            var shared = renderer.sharedMaterial;
            customScale = shared != null ? shared.GetFloat(CustomScaleId) : 0f;
            if (customScale == 0f) return;
        }
        switch (renderer)
        {
            case MeshRenderer:
                var mesh = renderer.GetComponent<MeshFilter>()?.sharedMesh;
                // The box goes on the shared mesh, so it holds for whatever else uses that mesh.
                if (mesh != null) mesh.bounds = new Engine.Bounds(Vector3.Zero, new Vector3(4000f, 4000f, 4000f));
                break;
            case SkinnedMeshRenderer skinned:
                var sharedMesh = skinned.sharedMesh;
                if (sharedMesh == null) return;
                var b = sharedMesh.bounds;
                // Only the size is scaled, not the centre: a size of 2 at scale 290 becomes 580.
                skinned.SetLocalBounds(new Engine.Bounds(b.center, b.size * customScale));
                break;
        }
    }
}
