namespace Engine.Platform;

/// <summary>Whether consent rules apply to the player.</summary>
public enum ConsentApplicability
{
    Unknown = 0,
    Yes = 1,
    No = 2,
}
