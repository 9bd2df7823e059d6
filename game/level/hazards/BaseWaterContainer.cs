/*
 * Reports a container's first spill to the level's PaintCamera and ignores later ones; Show lets
 * subclasses switch a water effect on or off.
 */
using Engine;

/// <summary>Something that spills liquid; the first spill makes the level's guests react to water.</summary>
public class BaseWaterContainer : Behaviour
{
    public bool _spilledFirstTime;

    public bool HasSpilled => _spilledFirstTime;

    public void SpilledFirstTime()
    {
        if (_spilledFirstTime) return;
        // Set before the camera lookup, so a missing camera is logged once and not retried.
        _spilledFirstTime = true;
        var paint = PaintCamera.Instance;
        if (paint == null)
        {
            HazardLog.Error(this, "A water container spilled without a paint camera in its level");
            return;
        }
        paint.Spilled();
    }

    protected static void Show(PaintVfx? water, bool shown)
    {
        if (water != null && water!.gameObject.activeSelf != shown) water!.gameObject.SetActive(shown);
    }
}
