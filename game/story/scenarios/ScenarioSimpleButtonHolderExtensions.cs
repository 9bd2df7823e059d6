/*
 * Shows the holder's button, lets touch through while the level HUD is blocked, and resumes the
 * scenario after the tap; without a button it does not wait.
 */
using System.Collections;

/// <summary>A scenario waits for the player to tap its button, with touch on for the wait.</summary>
public static class ScenarioSimpleButtonHolderExtensions
{
    public static IEnumerator WaitForButtonClick(this ScenariosManager runner, ScenarioSimpleButtonHolder holder)
    {
        var touch = runner.IsTouchEnabled;
        var button = holder.Button;
        // Read before Show changes it, so a button already on screen stays there afterwards.
        var wasVisible = button != null && button.Visible;
        runner.IsTouchEnabled = true;
        var registry = HomeLevelObjects.Current;
        if (registry != null) registry.IsLevelHudTouchEnabled = false;
        if (button != null)
        {
            button.Show(true);
            yield return button.WaitForClick();
        }
        runner.IsTouchEnabled = touch;
        if (registry != null) registry.IsLevelHudTouchEnabled = true;
        if (button != null && !wasVisible) button.Hide(true);
    }
}
