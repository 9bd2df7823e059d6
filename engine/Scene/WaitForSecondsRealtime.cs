namespace Engine;

/// <summary>Waits real (unscaled) seconds; it is itself a sequence, so nested executors honour it.</summary>
public sealed class WaitForSecondsRealtime : CustomYieldInstruction
{
    float _until = -1f;

    public WaitForSecondsRealtime(float seconds) { waitTime = seconds; }

    public float waitTime { get; set; }

    public override bool keepWaiting
    {
        get
        {
            if (_until < 0f) _until = Time.realtimeSinceStartup + waitTime;
            if (Time.realtimeSinceStartup < _until) return true;
            _until = -1f;
            return false;
        }
    }

    public override void Reset() => _until = -1f;
}
