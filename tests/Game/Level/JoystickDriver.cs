using Engine;
using static Tests.Game.Level.LevelFixture;

namespace Tests.Game.Level;

/// <summary>Drives a level's joystick with the pointer of a 540 x 960 window, one frame per step.</summary>
internal static class JoystickDriver
{
    /// <summary>Canvas units (reference 1080 x 1920, origin at the centre) to pixels of the 540 x 960 window.</summary>
    public static Vector2 ScreenOf(Vector2 canvasPoint) => new(270 + canvasPoint.X * 0.5f, 480 + canvasPoint.Y * 0.5f);

    public static void Pointer(EngineRuntime rt, Vector2 canvasPoint, bool down)
    {
        rt.Input.SetPointer(ScreenOf(canvasPoint), down);
        rt.Tick(Frame);
    }

    public static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    /// <summary>Presses the stick and steers the hero until <paramref name="arrived"/> holds; returns where the finger is.</summary>
    public static Vector2 Steer(EngineRuntime rt, PlayerCharacter hero, Func<Vector3> target, Func<bool> arrived, float seconds)
    {
        var joystick = Joystick.Instance!;
        var start = new Vector2(0, -400);
        Pointer(rt, start, true);
        var centre = start + new Vector2(0, 30);
        Pointer(rt, centre, true);
        var finger = centre;
        for (int i = 0; i < (int)(seconds / Frame) && !arrived(); i++)
        {
            var to = target() - hero.transform.position;
            var d = new Vector2(to.X, to.Z);
            if (d.LengthSquared() > 1e-6f) d = Vector2.Normalize(d);
            finger = centre + d * joystick.MaxStickTilt;
            Pointer(rt, finger, true);
        }
        return finger;
    }
}
