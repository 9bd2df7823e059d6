namespace Engine.Animation;

/// <summary>A call by method name to the behaviours of the animator's object when a clip passes a time.</summary>
public sealed class AnimationEvent
{
    public AnimationEvent() { }

    public AnimationEvent(float time, string functionName)
    {
        this.time = time;
        this.functionName = functionName;
    }

    /// <summary>Seconds into the clip.</summary>
    public float time { get; set; }
    public string functionName { get; set; } = "";
    public string stringParameter { get; set; } = "";
    public float floatParameter { get; set; }
    public int intParameter { get; set; }

    /// <summary>Set while the event is being delivered: the state that raised it.</summary>
    public AnimatorStateInfo animatorStateInfo { get; internal set; }
}
