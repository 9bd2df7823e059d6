/*
 * Checks what the vibration manager sends to the native side by reading the calls recorded by the
 * bridge. The recorded calls and the enabled switch are static, so a test clears the former and
 * sets the latter before playing anything.
 */
using Brantor;
using Engine;
using Engine.Platform;
using Xunit;

namespace Tests.Game.Foundation;

public class VibrationTests
{
    /// <summary>
    /// Each row pairs a preset with its duration in milliseconds, its amplitude and a flag that is
    /// true just for the light impact.
    /// </summary>
    [Theory]
    [InlineData(VibrationType.ImpactLight, 10L, 25, true)]
    [InlineData(VibrationType.ImpactMedium, 15L, 100, false)]
    [InlineData(VibrationType.Failed, 150L, 70, false)]
    [InlineData(VibrationType.ImpactHeavy, 35L, 200, false)]
    [InlineData(VibrationType.Cancel, 50L, 70, false)]
    public void Presets_go_to_the_native_class_as_long_int_bool(VibrationType type, long ms, int amplitude, bool low)
    {
        var rt = EngineRuntime.Reset();
        NativeBridge.Reset();
        VibrationManager.IsEnabled = true;
        VibrationManager.PlayVibration(type);
        var call = Assert.Single(NativeBridge.Calls);
        Assert.Equal(("com.custom.tools.VibrationManager", "playVibration"), (call.ClassName, call.Method));
        Assert.Equal(new object?[] { ms, amplitude, low }, call.Arguments);
        // The boxed type matters as well as the value, since the native method expects a long
        // first; an int holding 10 would fail here.
        Assert.IsType<long>(call.Arguments[0]);
    }

    /// <summary>
    /// The first call is made while enabled, so its silence is due to the None type; the second
    /// uses a preset that normally sends, so its silence is due to the switch. The switch is turned
    /// back on for later users of the static.
    /// </summary>
    [Fact]
    public void None_or_switched_off_sends_nothing()
    {
        var rt = EngineRuntime.Reset();
        NativeBridge.Reset();
        VibrationManager.IsEnabled = true;
        VibrationManager.PlayVibration(VibrationType.None);
        VibrationManager.IsEnabled = false;
        VibrationManager.PlayVibration(VibrationType.ImpactLight);
        VibrationManager.IsEnabled = true;
        Assert.Empty(NativeBridge.Calls);
    }
}
