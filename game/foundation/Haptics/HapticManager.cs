/*
 * Translates haptic types into vibration types and plays them through VibrationManager, once or as
 * a tween sequence of pulses. The play methods are static and use no instance. VibrationManager
 * checks the switch at each pulse, so SetActive(false) silences a running loop without ending it,
 * and the loop is heard again once the switch is back on. StopImpactLoop ends it for good.
 */
using Brantor;
using Engine;
using Engine.Tweens;

/// <summary>The haptic presets of the game over the vibration service, and the vibration switch.</summary>
public sealed class HapticManager : Behaviour
{
    const float PulseInterval = 0.1f;

    static HapticManager? _instance;

    public static HapticManager? Instance
    {
        get
        {
            if (_instance == null) _instance = FindObjectOfType<HapticManager>();
            return _instance;
        }
    }

    public static void SetActive(bool value) => VibrationManager.IsEnabled = value;

    public static void LightImpact() => VibrationManager.PlayVibration(VibrationType.ImpactLight);
    public static void MediumImpact() => VibrationManager.PlayVibration(VibrationType.ImpactMedium);
    public static void Failure() => VibrationManager.PlayVibration(VibrationType.Failed);

    public static void DoubleLightImpact() => MultipleImpact(HapticTypes.LightImpact, 2, null);
    public static void TripleMediumImpact() => MultipleImpact(HapticTypes.MediumImpact, 3, null);

    /// <summary>Pulses now and every 0.1 s of game time, <paramref name="loops"/> times (-1: for ever), keyed by <paramref name="id"/>.</summary>
    public static Sequence? MultipleImpact(HapticTypes hapticType, int loops, object? id)
    {
        VibrationType vibration;
        // Three types are mapped; another one is logged and returns null before a sequence is
        // made, so callers must expect null.
        switch (hapticType)
        {
            case HapticTypes.Failure: vibration = VibrationType.Failed; break;
            case HapticTypes.LightImpact: vibration = VibrationType.ImpactLight; break;
            case HapticTypes.MediumImpact: vibration = VibrationType.ImpactMedium; break;
            default:
                Log.Warning($"{hapticType} is not supported.");
                return null;
        }
        // The callback stands before the interval, so the first pulse does not wait: three loops
        // pulse at 0, 0.1 and 0.2 s.
        var sequence = Tweens.Sequence()
            .AppendCallback(() => VibrationManager.PlayVibration(vibration))
            .AppendInterval(PulseInterval)
            .SetLoops(loops)
            .SetUpdate(false);
        // A sequence without an id can't be found by StopImpactLoop, so an endless one needs an id
        // or a caller that keeps the returned sequence.
        if (id is not null) sequence.SetId(id);
        return sequence;
    }

    public static Sequence? PlayImpactLoop(HapticTypes hapticType, object id) => MultipleImpact(hapticType, -1, id);

    /// <summary>Ends the pulse loops keyed by <paramref name="id"/>.</summary>
    public static void StopImpactLoop(object? id)
    {
        if (id is null) return;
        Tweens.Kill(id);
    }
}
