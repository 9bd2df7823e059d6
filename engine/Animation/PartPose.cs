namespace Engine.Animation;

/// <summary>
/// How one named part sits in a pose: a fixed turn (Euler degrees) and shift from its rest pose, plus a swing of
/// each that follows a sine over the state's time (<c>_rate</c> swings per pose cycle, starting at <c>_phase</c> of a turn).
/// </summary>
[Serializable]
public sealed class PartPose
{
    public string _part = "";
    public Vector3 _euler;
    public Vector3 _swing;
    public Vector3 _offset;
    public Vector3 _offsetSwing;
    public float _rate = 1f;
    public float _phase;

    public PartPose() { }

    public PartPose(string part, Vector3 euler, Vector3 swing = default, Vector3 offset = default, Vector3 offsetSwing = default, float rate = 1f, float phase = 0f)
    {
        _part = part; _euler = euler; _swing = swing; _offset = offset; _offsetSwing = offsetSwing; _rate = rate; _phase = phase;
    }
}
