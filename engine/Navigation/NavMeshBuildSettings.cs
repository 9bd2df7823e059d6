namespace Engine.Navigation;

/// <summary>
/// How the walkable area is rasterised and queried. The area is a grid of square cells per floor layer;
/// changing a value marks the area for rebuilding.
/// </summary>
public sealed class NavMeshBuildSettings
{
    float _cellSize = 0.25f;
    float _agentRadius = 0.5f;
    float _agentHeight = 2f;
    float _maxStep = 0.35f;
    float _mergeHeight = 0.3f;

    internal Action? Changed;

    /// <summary>Edge of one grid cell in metres.</summary>
    public float cellSize { get => _cellSize; set { _cellSize = MathF.Max(0.02f, value); Changed?.Invoke(); } }

    /// <summary>Obstacles are grown by this radius when they carve.</summary>
    public float agentRadius { get => _agentRadius; set { _agentRadius = MathF.Max(0, value); Changed?.Invoke(); } }

    /// <summary>An obstacle carves floors from this far below its bottom up to its top.</summary>
    public float agentHeight { get => _agentHeight; set { _agentHeight = MathF.Max(0, value); Changed?.Invoke(); } }

    /// <summary>Largest height jump between neighbouring cells that still joins them.</summary>
    public float maxStep { get => _maxStep; set { _maxStep = MathF.Max(0.01f, value); Changed?.Invoke(); } }

    /// <summary>Surfaces closer than this in height over one cell count as one floor (the higher wins).</summary>
    public float mergeHeight { get => _mergeHeight; set { _mergeHeight = MathF.Max(0.001f, value); Changed?.Invoke(); } }

    /// <summary>A straight path segment may leave the surface height by at most this much; else a corner is kept.</summary>
    public float heightTolerance { get; set; } = 0.08f;

    /// <summary>Path ends are snapped onto the area from at most this far (3D); farther ends give no path.</summary>
    public float endpointSnapDistance { get; set; } = 1f;
}
