using System.Collections;

/// <summary>The dialog step of scenarios: the story dialog screen with touch on, waited for until it closes.</summary>
public static class DialogActionExtensions
{
    public static IEnumerator ShowDialog(this ScenariosManager runner, IEnumerable<MetaDialogMessage>? lines)
    {
        var copy = lines?.ToList();
        if (copy == null || copy.Count == 0) yield break;
        var touch = runner.IsTouchEnabled;
        runner.IsTouchEnabled = true;
        var done = false;
        MetaStoryScreen.Show(MetaStoryStep.Data.CreateDialogData(copy), _ => done = true, false, null, _ => done = true);
        while (!done) yield return null;
        runner.IsTouchEnabled = touch;
    }
}
