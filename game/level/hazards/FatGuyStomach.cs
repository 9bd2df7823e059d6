using Engine;
using Engine.Rendering;

/// <summary>The eating guest's belly: blend shape 0 and the root bone's scale follow <see cref="Blend"/>.</summary>
public class FatGuyStomach : Behaviour
{
    public SkinnedMeshRenderer? _meshRenderer;
    public Transform? _rootBone;

    /// <summary>0 normal, 100 full, 150 bursting.</summary>
    public float Blend { get; set; }

    protected override void Update() => Apply();

    public void Apply()
    {
        if (_meshRenderer != null) _meshRenderer.SetBlendShapeWeight(0, Blend);
        if (_rootBone != null) _rootBone.localScale = new Vector3(1f + Blend / 100f, 1f + Blend / 200f, 1f + Blend / 100f);
    }
}
