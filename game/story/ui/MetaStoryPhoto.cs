/*
 * Shows a story's photo card in one of two ways, both on a card taken from MetaStoryPhotoFactory.
 * Create plays the capture: flash, hold, flight into the target, then the callback. CreatePreview
 * opens the card and leaves it until a tap runs HidePreview. Cards are reused, so Capture and
 * Preview each refill the content and reset the button, the transform and the alphas before they
 * animate. Both ways end in Destroy.
 */
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>The photo card of a completed story: flashes and flies into the album button, or opens as a preview.</summary>
public sealed class MetaStoryPhoto : FactoryProduct
{
    public Image? _photo;
    public Image? _flash;
    public Image? _shadow;
    public CanvasGroup? _photoGroup;
    public LocalizedTextComponent? _localizedText;
    public Button? _button;

    /// <summary>
    /// The card's resting place, read in Awake before any flight moves it; ResetCard returns to it
    /// on each use.
    /// </summary>
    Vector3 _photoGroupPosition;

    /// <summary>
    /// The length of Capture's sequence: 0.1 + 0.35 + 1.5 + 0.75 + 0.1 + 0.1 = 2.9 s. Change it
    /// together with those steps.
    /// </summary>
    public const float CaptureTime = 2.9f;

    protected override void Awake()
    {
        if (_photoGroup != null) _photoGroupPosition = _photoGroup.transform.localPosition;
    }

    /// <summary>
    /// Gives null when there is no factory or the factory gives none; callers must handle that.
    /// </summary>
    static MetaStoryPhoto? Take(Transform? parent)
    {
        var factory = MetaStoryPhotoFactory.Instance;
        if (factory == null)
        {
            Log.Warning("No photo factory in the scene; the story photo is not shown");
            return null;
        }
        var photo = factory.Create(parent);
        // A new copy of the dormant template starts switched off.
        if (photo != null) photo.gameObject.SetActive(true);
        return photo;
    }

    /// <summary>Flash, hold, then the card flies into the target; the photo goes back to its pool before the callback.</summary>
    public static MetaStoryPhoto? Create(GameSettings.AlbumSettings settings, Transform target, Action? callback)
    {
        var photo = Take(null);
        if (photo == null)
        {
            // Whoever waits for the photo must go on without it, so the callback runs at once.
            callback?.Invoke();
            return null;
        }
        photo.Capture(settings, target, callback);
        return photo;
    }

    public static MetaStoryPhoto? CreatePreview(GameSettings.AlbumSettings settings, Transform? parent = null)
    {
        var photo = Take(parent);
        photo?.Preview(settings);
        return photo;
    }

    void Fill(GameSettings.AlbumSettings settings)
    {
        if (_photo != null) _photo.sprite = StoryPicture(settings.MetaStoryImage);
        if (_localizedText != null)
        {
            // Removes the caption left from the card's previous use.
            _localizedText.ForceSetText("");
            _localizedText.SetText(settings.Text, true, null);
        }
    }

    /// <summary>A story picture, or the album's default image when it has none.</summary>
    public static Sprite? StoryPicture(string? path)
    {
        // The check comes before the load, so an empty or missing path goes straight to the
        // default image.
        var sprite = !string.IsNullOrEmpty(path) && ContentExists(path!) ? Resources.Load<Sprite>(path!) : null;
        return sprite ?? Resources.Load<Sprite>(AlbumScreen.DefaultImage);
    }

    /// <summary>
    /// Paths already reported, shared by all cards, so each missing picture is logged once and not
    /// at every page turn.
    /// </summary>
    static readonly HashSet<string> s_missing = new();

    static bool ContentExists(string path)
    {
        // Paths starting with "gen/" count as present without a look at the disk; others need a
        // png under sprites.
        if (SpriteFactoryPath(path)) return true;
        var full = Engine.Content.ContentPaths.IsSafeRelative(path) ? Engine.Content.ContentPaths.TryResolve("sprites/" + path + ".png") : null;
        if (full != null && File.Exists(full)) return true;
        if (s_missing.Add(path)) Log.Error($"Story picture '{path}' not found; the album's default image is shown");
        return false;
    }

    static bool SpriteFactoryPath(string path) => path.StartsWith("gen/", StringComparison.Ordinal);

    /// <summary>
    /// Undoes what the last flight or preview left: a card moved to the target, turned and shrunk
    /// to zero. Capture passes 1 and only fades in; Preview passes 0 and grows as well.
    /// </summary>
    void ResetCard(float scale)
    {
        if (_photoGroup == null) return;
        var t = _photoGroup.transform;
        t.localPosition = _photoGroupPosition;
        t.localRotation = Quaternion.Identity;
        t.localScale = Vector3.One * scale;
        _photoGroup.alpha = 0f;
    }

    void Capture(GameSettings.AlbumSettings settings, Transform target, Action? callback)
    {
        if (_button != null)
        {
            // A reused card may still hold the preview's listener; a tap during the flight must
            // not run HidePreview.
            _button.onClick.RemoveAllListeners();
            _button.enabled = false;
        }
        Fill(settings);
        ResetCard(1f);
        if (_shadow != null) _shadow.color = _shadow.color with { a = 0f };
        SoundPlayer.Instance?.PhotoCapturing();
        var s = Tweens.Sequence().SetId(this);
        if (_flash != null) s.Append(_flash.DOFade(1f, 0.1f).SetEase(Ease.OutQuad));
        else s.AppendInterval(0.1f);
        if (_photoGroup != null) s.Join(_photoGroup.DOFade(1f, 0.1f).SetEase(Ease.Linear));
        if (_flash != null) s.Append(_flash.DOFade(0f, 0.35f).SetEase(Ease.InQuad));
        else s.AppendInterval(0.35f);
        s.AppendInterval(1.5f);
        if (_photoGroup != null)
        {
            var card = _photoGroup.transform;
            // The target's position is read now, when the sequence is built; a target that moves
            // later is not followed.
            s.Append(card.DOMove(target.position, 0.75f).SetEase(Ease.InQuad));
            s.Join(card.DOScale(0f, 0.75f).SetEase(Ease.InQuad));
            // Three full turns; FastBeyond360 is needed because the end angle equals the start and
            // a shortest-way rotation would not turn at all.
            s.Join(card.DOLocalRotate(new Vector3(0, 0, 360f * 3), 0.75f, RotateMode.FastBeyond360).SetEase(Ease.Linear));
        }
        else s.AppendInterval(0.75f);
        s.Append(target.DOScale(1.25f, 0.1f).SetEase(Ease.InCubic));
        s.Append(target.DOScale(1f, 0.1f).SetEase(Ease.InCubic));
        s.OnComplete(() =>
        {
            Destroy();
            callback?.Invoke();
        });
    }

    void Preview(GameSettings.AlbumSettings settings)
    {
        if (_button != null)
        {
            _button.onClick.RemoveAllListeners();
            _button.onClick.AddListener(HidePreview);
            _button.enabled = true;
        }
        Fill(settings);
        ResetCard(0f);
        if (_flash != null) _flash.color = _flash.color with { a = 0f };
        if (_shadow != null)
        {
            _shadow.color = _shadow.color with { a = 0f };
            // Shadow and card have their own ids here, so HidePreview can stop each one if the tap
            // comes during the opening.
            _shadow.DOFade(0.5f, 0.1f).SetEase(Ease.OutQuad).SetId(_shadow);
        }
        if (_photoGroup == null) return;
        var card = _photoGroup.transform;
        Tweens.Sequence().Append(card.DOScale(1.15f, 0.1f).SetEase(Ease.OutQuad)).Join(_photoGroup.DOFade(1f, 0.1f).SetEase(Ease.Linear))
            .Append(card.DOScale(1f, 0.06f).SetEase(Ease.InOutQuad)).SetId(card);
    }

    public void HidePreview()
    {
        // Switched off first, so a second tap cannot start another closing and return the card
        // twice.
        if (_button != null) _button.enabled = false;
        if (_shadow != null)
        {
            Tweens.Kill(_shadow);
            _shadow.DOFade(0f, 0.1f).SetEase(Ease.OutQuad).SetId(_shadow);
        }
        if (_photoGroup == null)
        {
            Destroy();
            return;
        }
        var card = _photoGroup.transform;
        // An opening still running would pull the scale back to 1 against the closing.
        Tweens.Kill(card);
        // The card grows and fades out for 0.1 s, then shrinks unseen for another 0.1 s; only then
        // does it go back, at scale zero.
        Tweens.Sequence().Append(_photoGroup.DOFade(0f, 0.1f).SetEase(Ease.Linear)).Join(card.DOScale(1.15f, 0.1f).SetEase(Ease.InQuad))
            .Append(card.DOScale(0f, 0.1f).SetEase(Ease.OutQuad)).SetId(this).OnComplete(Destroy);
    }
}
