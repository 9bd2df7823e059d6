using Engine;
using Engine.Rendering;

namespace Minigames;

/// <summary>The visual of one rope: its tube, its plug's mesh and an idle effect; configured on its first frame.</summary>
public class Rope : Behaviour
{
    public RopeRenderer? _ropeMeshRenderer;
    public MeshRenderer? _plugMeshRenderer;
    public GameObject? _idleVFX;

    [NonSerialized] bool _configured;

    public RopeRenderer? RopeMeshRenderer => _ropeMeshRenderer;
    public MeshRenderer? PlugMeshRenderer => _plugMeshRenderer;
    public GameObject? IdleVFX => _idleVFX;

    protected override void Start() => Configure();

    public void Configure()
    {
        if (_configured) return;
        _configured = true;
        if (MiniGameBase.Current is Ropes ropes) ropes.ConfigureRope(this);
    }

    public void SetIdleVFX(bool active)
    {
        if (_idleVFX != null) _idleVFX.SetActive(active);
    }
}
