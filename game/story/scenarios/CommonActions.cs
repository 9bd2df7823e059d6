using System.Collections;
using Engine;

public static class CommonActions
{
    /// <summary>Waits until the summed (scaled) frame times exceed the seconds; a delay of 0 takes one frame.</summary>
    public static IEnumerator Delay(float seconds)
    {
        float elapsed = 0f;
        while (!(elapsed > seconds))
        {
            yield return null;
            elapsed += Time.deltaTime;
        }
    }
}
