using Engine.Physics;

/// <summary>Raises <see cref="Updated"/> every physics step while enabled.</summary>
public sealed class Updater : PortableObjectHelper
{
    public event Action? Updated;

    public override void OnFixedUpdate(Rigidbody body) => Updated?.Invoke();
}
