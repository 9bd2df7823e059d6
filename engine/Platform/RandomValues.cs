/*
 * Looks up the current runtime's generator afresh on every call, so draws follow a runtime switch,
 * and InitState reseeds the sequence that other users of that same generator also draw from.
 */
namespace Engine;

/// <summary>Static access to the current runtime's platform generator.</summary>
public static class RandomValues
{
    static PlatformRandom R => EngineRuntime.Current.Random;
    public static int Range(int minInclusive, int maxExclusive) => R.Range(minInclusive, maxExclusive);
    public static float Range(float min, float max) => R.Range(min, max);
    public static float value => R.value;
    public static Vector2 insideUnitCircle => R.insideUnitCircle;
    public static Vector3 insideUnitSphere => R.insideUnitSphere;
    public static Vector3 onUnitSphere => R.onUnitSphere;
    public static void InitState(int seed) => R.InitState(seed);
}
