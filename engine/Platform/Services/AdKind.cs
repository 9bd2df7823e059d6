/*
 * Decides how a finished show reports: rewarded passes a watched flag, interstitial nothing.
 */
namespace Engine.Platform;

public enum AdKind
{
    Interstitial = 0,
    Rewarded = 1,
}
