/// <summary>The handshake between the splash and the flow: the flow keeps the splash open while the hub loads.</summary>
public sealed class SplashControllerContext
{
    /// <summary>While false the splash stays open.</summary>
    public bool AllowToClose { get; set; } = true;

    /// <summary>Seconds of game time to wait after the minimum duration, before hiding.</summary>
    public float HoldTimeBeforeHide { get; set; }

    /// <summary>Minimum time on screen, real seconds from the start of the wait for the kit.</summary>
    public float MinDuration { get; set; } = SplashController.MinDuration;
}
