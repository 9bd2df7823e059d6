/*
 * Plays a list of story lines one at a time and closes after the last. OnLoaded fills the list and
 * calls Next for the first line; the button and the back key both go through OnNextButtonClick,
 * which ends in Next too. _closed is set before the fade starts, so taps during the fade neither
 * move on nor close twice.
 */
using Brantor;
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>The story dialog at a level's start: each line written in, a tap moves on, a fade out after the last.</summary>
public sealed partial class StoryScreen : UIScreen<StoryScreen, GameSettings.StoryDialog, object>
{
    public Button? _button;
    public StoryScreenMessage? _storyScreenMessage;
    public CanvasGroup? _canvasGroup;

    static readonly IReadOnlyDictionary<int, int> s_analyticsStepByStoryStep = new Dictionary<int, int> { [0] = 9, [1] = 10, [2] = 11 };

    List<string> _lines = new();
    int _index = -1;
    /// <summary>
    /// Counts reported taps, not lines: it rises only on level 1 and stops at 3, which has no entry
    /// in the table.
    /// </summary>
    int _storyStep;
    bool _closed;

    public StoryScreenMessage? Message => _storyScreenMessage;

    protected override void Awake()
    {
        if (_button != null) _button.onClick.AddListener(OnNextButtonClick);
    }

    protected override void OnLoaded(GameSettings.StoryDialog? dialog)
    {
        _lines = dialog?.StoryDialogMessages?.Where(l => l != null).ToList() ?? new List<string>();
        Next();
    }

    /// <summary>A tap (or the back key): funnel steps 9, 10 and 11 for the first three on level 1, then the next line.</summary>
    public void OnNextButtonClick()
    {
        var settings = GameSettings.Instance;
        var level = GameDataSingleton<GameStatistics>.Instance.GetCurrentLevel();
        if (level.Level == 1 && s_analyticsStepByStoryStep.TryGetValue(_storyStep, out var step))
        {
            Analytics.TrackTutorialEvent(step, "", false);
            _storyStep++;
        }
        Next();
    }

    public void Next()
    {
        if (_closed) return;
        _index++;
        if (_index < _lines.Count && _storyScreenMessage != null) _storyScreenMessage.Show(_lines[_index]);
        else Close(null);
    }

    public override void OnBackButtonPressed(IBackButtonPressedEventArgs args)
    {
        OnNextButtonClick();
        args.Suppress();
    }

    protected override void Close(object? result)
    {
        if (_closed) return;
        _closed = true;
        if (_canvasGroup == null)
        {
            base.Close(result);
            return;
        }
        // The id lets OnDestroy find and kill this fade if the screen goes first.
        _canvasGroup.DOFade(0f, 0.5f).SetUpdate(true).SetId(this).OnComplete(() => base.Close(result));
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
