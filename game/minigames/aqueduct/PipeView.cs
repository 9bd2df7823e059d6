/*
 * Shows how far liquid has entered a cell. Pipe reports changes through AddLiquidVolume, which
 * stores the progress and picks the flow for the entry side. Update then switches the meshes on
 * and moves their clipping planes every frame. A mesh belongs to one feeding cell and is kept
 * until ClearLiquidVolume, so a cell fed from two sides has two.
 */
using Engine;
using Engine.Rendering;

/// <summary>Draws a cell's liquid: one mesh per feeding cell, coloured by its liquid and cut so it seems to flow in.</summary>
public sealed class PipeView : Behaviour
{
    public static readonly int ClippingPlaneID = Shader.PropertyToID("_ClippingPlane");

    public Liquid? _liquidTemplate;
    public LiquidMaterialsContainer? _liquidMaterialsContainer;
    public List<PipeLiquidFlow> _liquidFlowPoints = new();

    [NonSerialized] readonly Dictionary<Pipe, Liquid> _liquids = new();
    [NonSerialized] readonly HashSet<Vector2Int> _reportedMissing = new();

    public IReadOnlyDictionary<Pipe, Liquid> Liquids => _liquids;

    public void AddLiquidVolume(float progress, Pipe parent, Vector2Int sourcePoint, Vector2Int pipePoint)
    {
        // An unchanged amount returns early, so a full cell fed each frame costs little.
        if (_liquids.TryGetValue(parent, out var liquid) && MathF.Abs(liquid.Progress - progress) < 1e-5f) return;
        if (liquid == null)
        {
            if (_liquidTemplate == null) return;
            liquid = Instantiate(_liquidTemplate, transform, false);
            // Hidden until Update, which shows it and sets its plane in the same pass; the uncut
            // mesh could flash otherwise.
            liquid.gameObject.SetActive(false);
            // The material is chosen once, from the parent's liquid; another colour needs
            // ClearLiquidVolume first.
            var type = parent.GlobalSource?.LiquidType ?? parent.CurrentLiquidType;
            // A tile template cannot point at the scene's container: the scene's one is found on first use.
            if (_liquidMaterialsContainer == null) _liquidMaterialsContainer = FindObjectOfType<LiquidMaterialsContainer>();
            var material = _liquidMaterialsContainer != null ? _liquidMaterialsContainer.GetMaterial(type) : null;
            if (liquid.MeshRenderer != null && material != null) liquid.MeshRenderer.sharedMaterial = material;
            _liquids[parent] = liquid;
        }
        var entry = EntryDirection(sourcePoint - pipePoint);
        liquid.Progress = progress;
        liquid.LiquidFlow = _liquidFlowPoints.FirstOrDefault(f => f != null && f.Direction == entry);
        // Add returns false for a side already reported, so the error is logged once per side.
        if (liquid.LiquidFlow == null && _reportedMissing.Add(entry))
            Log.Error($"Pipe view '{Path()}': no liquid flow for the entry side ({entry.x},{entry.y})");
    }

    /// <summary>The entry side in the cell's unturned frame.</summary>
    Vector2Int EntryDirection(Vector2Int worldOffset)
    {
        // A cell whose right side points up measures 90 and is turned back by 270, so liquid from
        // world offset (0,1) enters at (1,0).
        var right = Vector3.Transform(Vector3.UnitX, transform.rotation);
        var angle = MathF.Atan2(right.Y, right.X) * 180f / MathF.PI;
        var turn = QuaternionUtil.Euler(0, 0, 360f - angle);
        return Pipe.Turn(worldOffset, turn);
    }

    string Path() => transform.parent != null ? transform.parent.name + "/" + name : name;

    protected override void Update()
    {
        if (_liquids.Count == 0) return;
        foreach (var liquid in _liquids.Values)
        {
            if (liquid == null) continue;
            if (!liquid.gameObject.activeSelf) liquid.gameObject.SetActive(true);
            if (liquid.LiquidFlow == null || liquid.MeshRenderer == null) continue;
            // GetPlane works in world space, so the plane is set anew each frame to follow a cell
            // that moves or turns.
            liquid.MeshRenderer.material!.SetVector(ClippingPlaneID, liquid.LiquidFlow.GetPlane(transform, liquid.Progress));
        }
    }

    public void ClearLiquidVolume()
    {
        foreach (var liquid in _liquids.Values)
            if (liquid != null) Destroy(liquid.gameObject);
        _liquids.Clear();
    }
}
