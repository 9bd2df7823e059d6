namespace Engine.Platform;

/// <summary>Whether the offline advertisement kit has an advertisement ready.</summary>
public enum AdReadiness
{
    Always = 0,
    Never = 1,
}
