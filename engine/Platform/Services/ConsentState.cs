namespace Engine.Platform;

/// <summary>The player's advertising consent as the publisher kit knows it.</summary>
public enum ConsentState
{
    Unknown = 0,
    Granted = 1,
    Denied = 2,
    Revoked = 3,
}
