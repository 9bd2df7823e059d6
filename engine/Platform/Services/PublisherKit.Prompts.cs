/*
 * Records rate prompt and banner requests for the offline kit: each public method updates a
 * counter or flag and logs the request, the getters expose that state, and PublisherKit.Reset
 * clears it through ResetPrompts.
 */
namespace Engine.Platform;

public static partial class PublisherKit
{
    public static int RatePromptCount { get; private set; }
    public static bool IsBannerVisible { get; private set; }

    /// <summary>The kit's own rate-app prompt; offline it is logged only.</summary>
    public static void ShowRatePrompt()
    {
        RatePromptCount++;
        Log.Message("Publisher kit: rate prompt requested");
    }

    public static void ShowBanner()
    {
        IsBannerVisible = true;
        Log.Message("Publisher kit: show banner");
    }

    public static void HideBanner()
    {
        IsBannerVisible = false;
        Log.Message("Publisher kit: hide banner");
    }

    static void ResetPrompts()
    {
        RatePromptCount = 0;
        IsBannerVisible = false;
    }
}
