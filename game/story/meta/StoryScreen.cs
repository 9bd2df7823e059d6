using Brantor;
using Engine;
using Engine.UI;

/// <summary>
/// Stand-in story dialog screen until the story screens are built: shows the dialog's lines one after another,
/// advanced by the next button or the back key, and closes after the last. To be replaced by the real dialog screen.
/// </summary>
public sealed partial class StoryScreen : UIScreen<StoryScreen, GameSettings.StoryDialog, object>
{
    public LocalizedTextComponent? _message;
    public Button? _nextButton;

    GameSettings.StoryDialog? _dialog;
    int _index;

    protected override void Awake()
    {
        if (_nextButton != null) _nextButton.onClick.AddListener(Next);
    }

    protected override void OnLoaded(GameSettings.StoryDialog? dialog)
    {
        _dialog = dialog;
        _index = -1;
        Next();
    }

    /// <summary>Shows the next line, or closes after the last.</summary>
    public void Next()
    {
        _index++;
        var lines = _dialog?.StoryDialogMessages;
        if (lines is null || _index >= lines.Count)
        {
            Close(null);
            return;
        }
        if (_message != null && !_message.SetText(lines[_index], true, null))
            _message.ForceSetText(LocalizationHelper.GetLocalizedString(lines[_index]));
    }

    /// <summary>The back key reads on like the next button; suppressed, so the next press reaches the screen again.</summary>
    public override void OnBackButtonPressed(IBackButtonPressedEventArgs args)
    {
        Next();
        args.Result = BackButtonPressedEventResult.Suppress;
    }
}
