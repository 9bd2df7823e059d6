/*
 * Steps through the lines of a dialog record on taps or back presses. OnLoaded prepares the bubble
 * and calls Next for the first line. Each later Next either finishes the running animation or
 * advances _index, and passing the last line closes the screen, which lets MetaStoryDialogStep
 * complete.
 */
using Brantor;
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>The story dialog of the hub: the lines of a dialog step one by one in a bubble over the speaker.</summary>
public sealed class MetaStoryScreen : UIScreen<MetaStoryScreen, MetaStoryStep.Data, object>
{
    public const int SortingOrder = 35;

    public Button? _button;
    public MetaStoryScreenMessage? _storyScreenMessage;
    public CanvasGroup? _canvasGroup;

    List<MetaDialogMessage> _lines = new();
    int _index = -1;
    bool _closed;

    public MetaStoryScreenMessage? Message => _storyScreenMessage;
    public int LineIndex => _index;

    protected override void Awake()
    {
        if (_button != null) _button.onClick.AddListener(Next);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_canvas != null) _canvas.sortingOrder = SortingOrder;
    }

    protected override void OnLoaded(MetaStoryStep.Data? record)
    {
        if (_storyScreenMessage != null) _storyScreenMessage.Initialize(record);
        // Null entries are dropped, so _index counts only real lines. A null record or an empty
        // list makes the first Next close the screen, provided a bubble is set.
        _lines = record?.Messages?.Where(m => m != null).ToList() ?? new List<MetaDialogMessage>();
        Next();
    }

    /// <summary>A tap: finishes the line being shown, else moves past it (its callback first) to the next.</summary>
    public void Next()
    {
        var bubble = _storyScreenMessage;
        if (bubble == null) return;
        if (bubble.AnimationInProgress)
        {
            bubble.CompleteAnimation();
            return;
        }
        if (_index >= 0 && _index < _lines.Count) _lines[_index].InvokeCallback();
        _index++;
        if (_index < _lines.Count) bubble.Show(_lines[_index].Speaker, _lines[_index].Message);
        else
        {
            // With the bubble reference cleared, taps and back presses during the closing fade do
            // nothing.
            _storyScreenMessage = null;
            Close(null);
        }
    }

    public override void OnBackButtonPressed(IBackButtonPressedEventArgs args)
    {
        // Back acts as a tap and is suppressed in every case, so it cannot skip the dialog as a
        // whole.
        if (_storyScreenMessage != null) Next();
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
        _canvasGroup.DOFade(0f, 0.2f).SetUpdate(true).SetId(this).OnComplete(() => base.Close(result));
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
