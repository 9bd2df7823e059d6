using Engine;
using Engine.Rendering;

/// <summary>The liquid mesh of a cell fed from one side, cut by its flow's plane.</summary>
public sealed class Liquid : Behaviour
{
    public MeshRenderer? _meshRenderer;

    public MeshRenderer? MeshRenderer => _meshRenderer;
    public float Progress { get; set; }
    public PipeLiquidFlow? LiquidFlow { get; set; }
}
