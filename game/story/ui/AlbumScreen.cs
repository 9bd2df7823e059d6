/*
 * Builds the album once in Awake: entries in story order, the page count and one dot per page,
 * then the first page. Arrows and swipes only change PageIdx, whose setter calls FillPage to
 * refill the same slots. OnLoaded hides the panel and buttons and starts the Opening coroutine;
 * Close plays the way back and calls the base close when the panel has left. Both directions share
 * _startXPos, and the screen's own tweens carry the screen as their id, so OnDestroy can stop them
 * together.
 */
using System.Collections;
using Brantor;
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>The album: four pictures a page in main-story order, plus one empty page; arrows and swipes wrap.</summary>
public sealed class AlbumScreen : UIScreen<AlbumScreen, object, object>
{
    public const int EmptyPagesCount = 1;
    public const int PictureCount = 4;
    public const string DefaultImage = "Album/Default";

    public Image? _shadow;
    public CanvasGroup? _canvasGroup;
    public AnimatedButton? _backButton, _leftButton, _rghtButton;
    public List<AlbumPicture?> _pictures = new();
    public Image? _pointTemplate;
    public Color _unselectedColor = Color.white, _selectedColor = Color.red;
    public Transform? _pointBase;
    public UISwipeGestureHandler? _swipeGestureHandler;

    readonly List<Image> _points = new();
    List<GameSettings.AlbumSettings> _metaAlbumSettings = new();
    bool firstUpdatePage = true;
    /// <summary>
    /// The panel's off-screen X, measured in Opening after the pivot has changed, since Close
    /// slides back under that same pivot.
    /// </summary>
    float _startXPos;
    int _pageCount;
    /// <summary>
    /// Starts at -1 so that setting PageIdx to 0 in Awake counts as a change and fills the first
    /// page.
    /// </summary>
    int _pageIdx = -1;
    bool _closing;

    public int PageCount => _pageCount;
    public IReadOnlyList<GameSettings.AlbumSettings> Entries => _metaAlbumSettings;

    public int PageIdx
    {
        get => _pageIdx;
        set
        {
            if (_pageIdx == value) return;
            _pageIdx = value;
            FillPage();
        }
    }

    protected override void Awake()
    {
        if (_backButton != null) _backButton.onClick.AddListener(() => Close());
        if (_leftButton != null) _leftButton.onClick.AddListener(MoveLeft);
        if (_rghtButton != null) _rghtButton.onClick.AddListener(MoveRight);
        var settings = GameSettings.Instance;
        _metaAlbumSettings = new List<GameSettings.AlbumSettings>();
        // The order comes from the stories, not from the album settings. A story without an entry
        // is passed over, and an entry already listed is not added twice.
        foreach (var story in settings.MetaStories)
        {
            if (story == null) continue;
            var entry = settings.MetaAlbumSettings.FirstOrDefault(e => e != null && e.MetaStoryType == story.StoryType);
            if (entry != null && !_metaAlbumSettings.Contains(entry)) _metaAlbumSettings.Add(entry);
        }
        // Rounds up to whole pages, then adds the empty one: 5 entries give (5 + 3) / 4 = 2, plus
        // 1 = 3 pages. With no entries the count is still 1, so the remainders in MoveLeft and
        // MoveRight never divide by zero.
        _pageCount = (_metaAlbumSettings.Count + PictureCount - 1) / PictureCount + EmptyPagesCount;
        if (_pointTemplate != null)
        {
            // The template is only a model and stays hidden; its copies inherit that and must be
            // switched on.
            _pointTemplate.gameObject.SetActive(false);
            for (var i = 0; i < _pageCount; i++)
            {
                var dot = Instantiate(_pointTemplate.gameObject, _pointBase != null ? _pointBase : _pointTemplate.transform.parent);
                dot.SetActive(true);
                if (dot.GetComponent<Image>() is { } image) _points.Add(image);
            }
        }
        // Comes after the entries, the page count and the dots, because the setter runs FillPage,
        // which reads the entries and colours the dots.
        PageIdx = 0;
        if (_swipeGestureHandler != null) _swipeGestureHandler.Swiped += OnSwiped;
    }

    void FillPage()
    {
        for (var i = 0; i < _pictures.Count; i++)
        {
            var slot = _pictures[i];
            if (slot == null) continue;
            // Slot 2 of page 1 shows entry 1 * 4 + 2 = 6. An index past the end passes null, which
            // gives the default image; the extra last page is filled wholly this way.
            var idx = _pageIdx * PictureCount + i;
            slot.gameObject.SetActive(true);
            slot.UpdateAlbumPicture(idx < _metaAlbumSettings.Count ? _metaAlbumSettings[idx] : null);
            // On the first fill the slots appear together; on later pages they follow one another
            // at 0, 0.15, 0.3 and 0.45 s.
            slot.Show(firstUpdatePage ? 0f : i * 0.15f);
        }
        firstUpdatePage = false;
        for (var i = 0; i < _points.Count; i++) _points[i].color = i == _pageIdx ? _selectedColor : _unselectedColor;
    }

    public void MoveRight() => PageIdx = (_pageIdx + 1) % _pageCount;

    /// <summary>
    /// The page count is added because C# keeps the sign in a remainder: from page 0 of 3, (0 - 1 +
    /// 3) % 3 = 2, where -1 % 3 would give -1 and a negative entry index.
    /// </summary>
    public void MoveLeft() => PageIdx = (_pageIdx - 1 + _pageCount) % _pageCount;

    public void OnSwiped(Vector2 direction)
    {
        // The content follows the finger, so a swipe to negative X brings the next page; a purely
        // vertical swipe does nothing.
        if (direction.X < 0) MoveRight();
        else if (direction.X > 0) MoveLeft();
    }

    /// <summary>
    /// This order is also the order in which the buttons pop up in Opening.
    /// </summary>
    AnimatedButton?[] Buttons => new[] { _leftButton, _rghtButton, _backButton };

    protected override void OnLoaded(object? parameters)
    {
        var panel = _canvasGroup != null ? _canvasGroup.transform : null;
        if (panel != null)
        {
            panel.localPosition = new Vector3(-1000f, 0f, 0f);
            panel.localScale = new Vector3(1.2f, 0.8f, 1f);
        }
        foreach (var b in Buttons)
            if (b != null)
            {
                // Buttons start invisible and disabled; Opening enables each one when its pop has
                // ended.
                b.transform.localScale = Vector3.Zero;
                b.enabled = false;
            }
        StartCoroutine(Opening(panel));
    }

    IEnumerator Opening(Transform? panel)
    {
        if (_shadow != null)
        {
            _shadow.color = _shadow.color with { a = 0f };
            _shadow.DOFade(0.6f, 0.2f).SetUpdate(true).SetId(this);
        }
        if (panel is RectTransform rect)
        {
            // The pivot goes to the middle of the right edge, and restoring the world position
            // puts that edge where the old pivot was. The squash then stretches the panel from its
            // right edge.
            var world = rect.position;
            rect.pivot = new Vector2(1f, 0.5f);
            rect.position = world;
            _startXPos = rect.localPosition.X;
            // With the pivot on the right edge, half the width centres the panel on the parent's
            // origin: 800 wide stops at 400 and spans -400 to 400.
            rect.DOLocalMoveX(rect.rect.width / 2f, 0.2f).SetEase(Ease.InQuad).SetUpdate(true).SetId(this);
            var s = Tweens.Sequence().AppendInterval(0.2f)
                .Append(rect.DOScale(new Vector3(0.85f, 1.15f, 1f), 0.08f).SetEase(Ease.OutQuad))
                .Append(rect.DOScale(Vector3.One, 0.07f).SetEase(Ease.InQuad));
            // The slide (0.2 s) and the two scale steps (0.08 + 0.07 s) end at 0.35 s, when the
            // first button starts. The buttons start at 0.35, 0.5 and 0.65 s and work 0.45 s
            // later; a missing button still uses up its turn.
            var at = 0.35f;
            foreach (var b in Buttons)
            {
                if (b != null)
                {
                    var button = b;
                    s.Insert(at, b.transform.DOScale(1.15f, 0.25f).SetEase(Ease.OutQuad));
                    s.Insert(at + 0.25f, b.transform.DOScale(1f, 0.2f).SetEase(Ease.InOutQuad));
                    s.InsertCallback(at + 0.45f, () => { if (button) button.enabled = true; });
                }
                at += 0.15f;
            }
            s.SetUpdate(true).SetId(this);
            while (s.IsActive() && s.IsPlaying()) yield return null;
        }
        else
            foreach (var b in Buttons)
                if (b != null)
                {
                    // No animation runs on this path, so the buttons hidden in OnLoaded are
                    // restored at once.
                    b.transform.localScale = Vector3.One;
                    b.enabled = true;
                }
        yield return new WaitForSecondsRealtime(0.1f);
    }

    public override void OnBackButtonPressed(IBackButtonPressedEventArgs args)
    {
        Close();
        args.Suppress();
    }

    protected override void Close()
    {
        // A second tap or back press during the closing animation must not start it again or call
        // the base close twice.
        if (_closing) return;
        _closing = true;
        foreach (var b in Buttons)
        {
            if (b == null) continue;
            b.enabled = false;
            b.transform.DOScale(0f, 0.1f).SetEase(Ease.OutQuad).SetUpdate(true).SetId(this);
            if (b.targetGraphic != null) b.targetGraphic.DOFade(0f, 0.1f).SetEase(Ease.OutQuad).SetUpdate(true).SetId(this);
        }
        if (_shadow != null) _shadow.DOFade(0f, 0.22f).SetUpdate(true).SetId(this);
        var panel = _canvasGroup != null ? _canvasGroup.transform : null;
        if (panel == null)
        {
            // With no panel there is no tween whose end could close the screen, so it closes now.
            base.Close(null);
            return;
        }
        panel.DOScale(new Vector3(1.2f, 0.8f, 1f), 0.1f).SetEase(Ease.OutQuad).SetUpdate(true).SetId(this);
        // The slide ends at 0.08 + 0.2 = 0.28 s, after the button fades (0.1 s) and the shadow
        // (0.22 s), so the base close may hang on it alone.
        panel.DOLocalMoveX(_startXPos, 0.2f).SetDelay(0.08f).SetEase(Ease.OutQuad).SetUpdate(true).SetId(this)
            .OnComplete(() => base.Close(null));
    }

    protected override void OnDestroy()
    {
        // The handler's event would otherwise keep calling into a destroyed screen.
        if (_swipeGestureHandler != null) _swipeGestureHandler.Swiped -= OnSwiped;
        Tweens.Kill(this);
    }
}
