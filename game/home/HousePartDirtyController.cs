/*
 * Switches materials between a default and a dirty colour by writing _MainColor on each one,
 * skipping empty slots.
 */
using Engine;
using Engine.Rendering;

/// <summary>Tints a house part's materials for the street incidents.</summary>
public sealed class HousePartDirtyController : Behaviour
{
    public Color _defaultColor = Color.white;
    public Color _dirtyColor = Color.white;
    public Material?[] _materials = Array.Empty<Material?>();

    /// <summary>
    /// False writes _defaultColor, not the colour a material had before.
    /// </summary>
    public void SetDirtyActive(bool active)
    {
        foreach (var m in _materials)
            if (m != null) m.SetColor("_MainColor", active ? _dirtyColor : _defaultColor);
    }
}
