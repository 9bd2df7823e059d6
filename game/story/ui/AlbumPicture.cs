/*
 * Fills and animates one album slot. UpdateAlbumPicture stores the entry and chooses between the
 * default image and the story's picture, Show then fades the slot in, and a tap goes through
 * ShowPreview to a MetaStoryPhoto. Completion is asked of the game statistics at each read, but
 * the images change only when UpdateAlbumPicture runs.
 */
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>One slot of an album page: a completed story's picture and caption, else the default image.</summary>
public sealed class AlbumPicture : Behaviour
{
    public Image? _defaultImage;
    public Image? _image;
    public Graphic? _text;
    public LocalizedTextComponent? _localizedText;
    public CanvasGroup? _group;
    public Button? _button;

    GameSettings.AlbumSettings? _albumSettings;

    public GameSettings.AlbumSettings? Entry => _albumSettings;
    public bool IsCompleted => _albumSettings != null && GameDataSingleton<GameStatistics>.Instance.IsCompletedMetaStory(_albumSettings.MetaStoryType);

    protected override void Awake()
    {
        if (_button != null) _button.onClick.AddListener(ShowPreview);
    }

    /// <summary>
    /// Null settings make an empty slot: IsCompleted is then false, so settings is not dereferenced
    /// below.
    /// </summary>
    public void UpdateAlbumPicture(GameSettings.AlbumSettings? settings)
    {
        _albumSettings = settings;
        var completed = IsCompleted;
        if (_defaultImage != null) _defaultImage.gameObject.SetActive(!completed);
        if (_image != null)
        {
            _image.gameObject.SetActive(completed);
            if (completed) _image.sprite = MetaStoryPhoto.StoryPicture(settings!.MetaStoryImage);
        }
        if (_localizedText == null) return;
        // Slots are reused from page to page, so the old caption goes first; an unfinished story
        // would otherwise keep it.
        _localizedText.ForceSetText("");
        if (completed) _localizedText.SetText(settings!.Text, true, null);
    }

    public void Show(float delay)
    {
        // Pages can turn faster than a fade lasts, so the running fades, found by their own
        // targets as ids, stop before new ones start.
        if (_group != null) Tweens.Kill(_group);
        if (_text != null) Tweens.Kill(_text);
        if (_group != null)
        {
            _group.alpha = 0f;
            _group.DOFade(1f, 0.6f).SetDelay(delay).SetEase(Ease.OutBack).SetUpdate(true).SetId(_group);
        }
        if (_text != null)
        {
            _text.color = _text.color with { a = 0f };
            _text.DOFade(1f, 0.6f).SetDelay(delay + 0.15f).SetEase(Ease.OutBack).SetUpdate(true).SetId(_text);
        }
    }

    /// <summary>A tap on a completed story's picture opens its photo enlarged over the album.</summary>
    public void ShowPreview()
    {
        if (!IsCompleted) return;
        // The preview hangs under the slot's grandparent, or gets a null parent when the slot has
        // none.
        var over = transform.parent != null ? transform.parent.parent : null;
        MetaStoryPhoto.CreatePreview(_albumSettings!, over);
    }

    protected override void OnDestroy()
    {
        if (_group != null) Tweens.Kill(_group);
        if (_text != null) Tweens.Kill(_text);
    }
}
