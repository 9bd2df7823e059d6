namespace Engine.Animation;

/// <summary>
/// A named procedural pose: the parts it moves (parts it does not name are left to lower layers),
/// how many cycles it makes per play of its state, and whether it scales with the locomotion speed.
/// </summary>
[Serializable]
public sealed class PoseDefinition
{
    public string _name = "";
    public float _cycles = 1f;
    /// <summary>Swings scale with the length of (SpeedX, SpeedY); at rest the pose becomes <see cref="_restPose"/>.</summary>
    public bool _speedScaled;
    public string _restPose = "";
    /// <summary>Numbered states ("_01", "_02") and differently named states of this pose each get their own variation.</summary>
    public bool _variants = true;
    public List<PartPose> _parts = new();

    public PoseDefinition() { }

    public PoseDefinition(string name, params PartPose[] parts)
    {
        _name = name;
        _parts.AddRange(parts);
    }
}
