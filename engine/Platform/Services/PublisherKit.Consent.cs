namespace Engine.Platform;

public static partial class PublisherKit
{
    /// <summary>The player's consent; the offline kit knows nothing of it.</summary>
    public static ConsentState Consent { get; set; } = ConsentState.Unknown;

    /// <summary>Whether consent rules apply to the player; unknown offline.</summary>
    public static ConsentApplicability ConsentApplicability { get; set; } = ConsentApplicability.Unknown;

    /// <summary>Revokes the player's consent.</summary>
    public static void RevokeConsent()
    {
        Consent = ConsentState.Revoked;
        Log.Message("Publisher kit: consent revoked");
    }

    static void ResetConsent()
    {
        Consent = ConsentState.Unknown;
        ConsentApplicability = ConsentApplicability.Unknown;
    }
}
