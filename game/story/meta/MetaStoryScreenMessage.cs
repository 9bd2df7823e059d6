/*
 * Animates one dialog line at a time over its speaker. Show stops the previous line, resolves the
 * text and starts two tween sequences: the first lays out the hidden text, the second pops the
 * bubble in and starts the Type coroutine. AnimationInProgress stays true until CompleteAnimation,
 * which is reached either when typing ends or when MetaStoryScreen passes on a tap. LateUpdate
 * keeps the bubble on a moving speaker.
 */
using System.Collections;
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>The speech bubble of the story dialog: follows its speaker, pops in, then types the line in.</summary>
public sealed class MetaStoryScreenMessage : Behaviour
{
    public const float ShowTime = 0.15f;
    public const float CharacterTime = 0.012f;
    public const string ScreamPrefix = ":scream:";
    public const string HiddenColor = "#FFFCF1";

    public LocalizedTextComponent? _message;
    public Image? _icon;
    public SpeechBubblePositionController? _bubblePositionController;
    public Sprite? _screamIcon;

    CanvasGroup? _canvasGroup;
    Coroutine? _textRoutine;
    /// <summary>
    /// Holds the finished display form of the line, not the key, so CompleteAnimation can write it
    /// without resolving it again.
    /// </summary>
    string _messageInProgress = "";
    ISpeaker? _speaker;
    Vector2 _bubblePosition;

    public bool AnimationInProgress { get; private set; }

    /// <summary>The line as it is written now (for tests and probes).</summary>
    public string CurrentText => _message != null ? _message.Text.text : "";
    public string MessageInProgress => _messageInProgress;

    public void Initialize(MetaStoryStep.Data? record)
    {
        _canvasGroup = GetComponent<CanvasGroup>();
    }

    public void Show(CharacterType speakerType, string message)
    {
        // The previous line's tweens and typing must stop first, or their callbacks could write
        // old text into the new line.
        Tweens.Kill(this);
        StopTyping();
        AnimationInProgress = true;
        _speaker = FindSpeaker(speakerType);
        message ??= "";
        var key = message;
        var text = string.IsNullOrEmpty(key) ? "" : LocalizationHelper.GetLocalizedString(key);
        // The prefix is looked for in the localized text, not in the key: ":scream:Help" shows
        // "Help" together with the icon.
        var scream = text.StartsWith(ScreamPrefix, StringComparison.Ordinal);
        if (scream) text = text[ScreamPrefix.Length..];
        if (_icon != null)
        {
            if (scream) _icon.sprite = _screamIcon;
            _icon.gameObject.SetActive(scream);
        }
        // Forced, so the bubble is placed even when the point equals the last one stored.
        MoveToSpeaker(true);
        var t = transform;
        t.localScale = Vector3.Zero;
        if (_canvasGroup != null) _canvasGroup.alpha = 0f;
        var display = WriteDisplayForm(key, text, scream);
        if (_bubblePositionController != null) _bubblePositionController.ResetPosition();
        var typing = new DialogTyping(display, LocalizationHelper.IsArabicStyle, HiddenColor);
        _messageInProgress = display;
        // A: stays hidden, then the whole line is laid out in the hidden colour.
        Tweens.Sequence().Append(t.DOScale(0f, ShowTime).SetEase(Ease.InBack)).Join(Fade(0f)).AppendCallback(() => Write(typing.Frame(0)))
            .SetUpdate(true).SetId(this);
        // B: pops in after the hide, then types.
        Tweens.Sequence().AppendInterval(ShowTime).Append(t.DOScale(1f, ShowTime).SetEase(Ease.OutBack)).Join(Fade(1f))
            .AppendCallback(() => { if (this && AnimationInProgress) _textRoutine = StartCoroutine(Type(typing, CompleteAnimation)); })
            .SetId(this);
    }

    Tween? Fade(float to) => _canvasGroup != null ? _canvasGroup.DOFade(to, ShowTime).SetEase(to > 0 ? Ease.OutBack : Ease.InBack) : null;

    /// <summary>Fills the text component as it would show the line (font, alignment, shaping) and gives its display form.</summary>
    string WriteDisplayForm(string key, string text, bool scream)
    {
        if (_message == null) return text;
        _message.ForceSetText("");
        // The key is tried first, and a false result falls through to the text itself. Scream
        // lines skip this because the text behind their key still carries the prefix.
        if (!scream && !string.IsNullOrEmpty(key) && _message.SetText(key, true, null)) return _message.Text.text;
        // Scream lines and keys without text: the language's form of the text itself.
        _message.SetText(" ", true, null);
        var display = LocalizationHelper.IsArabicStyle ? ArabicShaping.FixForDisplay(text) : text;
        _message.ForceSetText(display);
        return display;
    }

    void Write(string s)
    {
        if (_message != null) _message.ForceSetText(s);
    }

    IEnumerator Type(DialogTyping typing, Action end)
    {
        // An empty line ends at once, which clears AnimationInProgress and lets the next tap move
        // on.
        if (typing.Length == 0)
        {
            end();
            yield break;
        }
        // Frame 0 was already written by the hiding sequence, so typing starts at 1 and includes
        // Length. A length of 50 takes at least 0.6 s.
        for (var i = 1; i <= typing.Length; i++)
        {
            Write(typing.Frame(i));
            yield return new WaitForSecondsRealtime(CharacterTime);
        }
        // Cleared before end(), so that StopTyping inside CompleteAnimation does not try to stop
        // the coroutine that is calling it.
        _textRoutine = null;
        end();
    }

    void StopTyping()
    {
        if (_textRoutine != null) StopCoroutine(_textRoutine);
        _textRoutine = null;
    }

    /// <summary>Finishes the line at once: a popping bubble jumps to full size and the whole text shows.</summary>
    public void CompleteAnimation()
    {
        if (AnimationInProgress)
        {
            // Lowered before the tweens are completed, because completing them can fire the
            // callback that starts typing, and that callback checks this flag.
            AnimationInProgress = false;
            Tweens.Complete(this);
            StopTyping();
            // Written after the tweens complete, so the full text replaces a hidden frame their
            // callbacks may have written.
            Write(_messageInProgress);
        }
        _textRoutine = null;
    }

    ISpeaker? FindSpeaker(CharacterType type)
    {
        var home = HomeHandler.Instance;
        // Without a house there is no speaker, and MoveToSpeaker then leaves the bubble where it
        // is.
        if (home == null) return null;
        foreach (var c in home.Characters)
            if (c != null && c.CharacterType == type) return c;
        Log.Warning($"Dialog speaker {type} is not in the house; the bubble is shown over the hero");
        return home.MainCharacter;
    }

    void MoveToSpeaker(bool force)
    {
        // A destroyed engine object can still be a non-null reference through the interface, so it
        // is tested by its own truth value too.
        if (_speaker == null || _speaker is EngineObject eo && !eo) return;
        if (transform.parent is not RectTransform parent) return;
        if (!Helpers.WorldToScreenPoint(_speaker.GetBubblePosition(), parent, out var point)) return;
        // An unchanged point ends the per-frame call here, so the transform is written only when
        // the speaker's screen position moves.
        if (!force && point == _bubblePosition) return;
        _bubblePosition = point;
        var local = transform.localPosition;
        transform.localPosition = new Vector3(point.X, point.Y, local.Z);
        if (!force && _bubblePositionController != null) _bubblePositionController.ResetPosition();
    }

    protected override void LateUpdate() => MoveToSpeaker(false);

    protected override void OnDestroy() => Tweens.Kill(this);
}
