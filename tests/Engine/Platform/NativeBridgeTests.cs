/*
 * Checks that the native bridge records and logs each call, whether a registered handler answers,
 * throws or does not exist. TempDataDir resets the bridge first, so the call counts start from
 * zero.
 */
using Engine;
using Engine.Platform;
using Xunit;

namespace Tests.Engine.Platform;

public class NativeBridgeTests
{
    [Fact]
    public void Vibration_calls_are_recorded_with_their_arguments_and_logged()
    {
        var rt = EngineRuntime.Reset();
        using var data = new TempDataDir();
        // Literal names are used so that the comparison below pins the text of the two constants.
        NativeBridge.CallStatic("com.custom.tools.VibrationManager", "playVibration", 40L, 120, false);

        var call = Assert.Single(NativeBridge.Calls);
        Assert.Equal(NativeBridge.VibrationClass, call.ClassName);
        Assert.Equal(NativeBridge.VibrationMethod, call.Method);
        Assert.Equal(new object?[] { 40L, 120, false }, call.Arguments);
        Assert.True(Log.Contains(LogLevel.Message, "playVibration(40, 120, False)"));
    }

    [Fact]
    public void A_handler_answers_and_its_failure_is_logged()
    {
        var rt = EngineRuntime.Reset();
        using var data = new TempDataDir();
        // The handler receives the arguments as an array, so the call with 1 and 2 returns 2.
        NativeBridge.RegisterHandler("c", "ok", args => args.Length);
        NativeBridge.RegisterHandler("c", "bad", _ => throw new InvalidOperationException("native failure"));

        Assert.Equal(2, NativeBridge.CallStatic("c", "ok", 1, 2));
        // A throwing handler and a missing one both give null; only the former logs an exception,
        // and both calls are still recorded.
        Assert.Null(NativeBridge.CallStatic("c", "bad"));
        Assert.Null(NativeBridge.CallStatic("c", "unknown"));
        Assert.Equal(3, NativeBridge.Calls.Count);
        Assert.True(Log.Contains(LogLevel.Exception, "native failure"));
    }
}
