/*
 * Turns a vibration type into a duration, an amplitude and a low-amplitude flag, and hands them to
 * a static Java method through NativeBridge. The preset table and the on/off switch are static, so
 * all callers share them. PlayVibration tests the switch on each call, which makes a change count
 * from the next vibration on.
 */
using Engine.Platform;

namespace Brantor;

/// <summary>The vibration presets and the call into the native vibration class.</summary>
public static class VibrationManager
{
    public const string JavaClassName = "com.custom.tools.VibrationManager";
    const string PlayMethod = "playVibration";

    /// <summary>
    /// A type without an entry stays silent in PlayVibration, so a new VibrationType needs a row
    /// here as well.
    /// </summary>
    static readonly Dictionary<VibrationType, AndroidVibrationPreset> _presets = new()
    {
        [VibrationType.Standard] = new(150, 50, false),
        [VibrationType.Alert] = new(150, 50, false),
        [VibrationType.Peek] = new(15, 10, true),
        [VibrationType.Pop] = new(15, 10, true),
        [VibrationType.Cancel] = new(50, 70, false),
        [VibrationType.TryAgain] = new(150, 50, false),
        [VibrationType.Failed] = new(150, 70, false),
        [VibrationType.NotificationSuccess] = new(15, 20, true),
        [VibrationType.NotificationWarning] = new(15, 20, true),
        [VibrationType.NotificationError] = new(15, 20, true),
        [VibrationType.ImpactLight] = new(10, 25, true),
        [VibrationType.ImpactMedium] = new(15, 100, false),
        [VibrationType.ImpactHeavy] = new(35, 200, false),
        [VibrationType.Selection] = new(15, 15, true),
    };

    static readonly string _javaClass = JavaClassName;
    static bool? _isAnyVibrationAvailable;

    public static bool IsEnabled { get; set; } = true;

    /// <summary>Runs the one-time set-up (the presets and the class handle).</summary>
    public static void Initialize() { }

    public static bool IsAnyVibrationAvailable => _isAnyVibrationAvailable ??= true;

    public static bool IsVibrationAvailable(VibrationType type) => true;

    /// <summary>
    /// An unknown type gives the default preset (0 ms, amplitude 0, flag false) and not an error,
    /// so the result alone doesn't tell a missing entry.
    /// </summary>
    public static AndroidVibrationPreset GetAndroidVibrationPreset(VibrationType type) =>
        _presets.TryGetValue(type, out var p) ? p : default;

    public static void PlayVibration(VibrationType type)
    {
        if (type == VibrationType.None || !IsEnabled) return;
        if (!_presets.TryGetValue(type, out var preset)) return;
        // The Java method gets its arguments by position: ImpactLight sends 10, 25, true. Keep
        // this order in step with the native side.
        NativeBridge.CallStatic(_javaClass, PlayMethod, preset.Duration, preset.Amplitude, preset.IsLowAmplitude);
    }
}
