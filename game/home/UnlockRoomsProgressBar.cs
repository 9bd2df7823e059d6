/*
 * Shows progress toward the next locked room and plays each gain as one tween sequence. Start
 * subscribes to the rooms handler and calls Initialize, which sets the resting look for a number
 * of points without animation. A change event stops what is running, goes back to the resting look
 * of the old points and builds a new sequence from AppendFill and, if a level was passed,
 * AppendLevelUp. The tweens carry the bar as id, apart from the coming-soon button's, so one
 * Tweens.Kill(this) ends the sequence and the effects its callbacks started.
 */
using Vesk.Extensions;
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// The room-points bar: level number, the next room's icon, a padlock and a fill. A gain flies ten points in from
/// where it was earned while a preview fill leads; a reached room pops the padlock, starts its unlock story and the
/// bar moves on; after the last room the coming-soon panel shows.
/// </summary>
public sealed class UnlockRoomsProgressBar : Behaviour
{
    public const string UnlockAreaMessageKey = "unlock_area_message_key";
    public const string ComingSoonKey = "alert_coming_soon_key";

    public Text? _unlockRoomsLevel;
    public Image? _progressBarFill;
    public Image? _progressBarTempFill;
    public Image? _lockIcon;
    public Image? _roomIcon;
    public CanvasGroup? _overlay;
    public UnlockRoomPointsVFX? _pointsVfx;
    public GameObject? _comingSoonBase;
    public Text? _comingSoonText;
    public AnimatedButton? _comingSoonButton;

    [NonSerialized] HouseRoomsHandler? _houseRoomsHandler;

    /// <summary>
    /// Fetched on first use, so Initialize also works before Start has run.
    /// </summary>
    HouseRoomsHandler Rooms => _houseRoomsHandler ??= HomeHandler.HouseRoomsHandler;

    public string LevelText => _unlockRoomsLevel != null ? _unlockRoomsLevel.text : "";
    public float Fill => _progressBarFill != null ? _progressBarFill.fillAmount : 0f;
    public bool IsComingSoonShown => _comingSoonBase != null && _comingSoonBase.activeSelf;
    public bool IsLockShown => _lockIcon != null && _lockIcon.gameObject.activeSelf;
    public Sprite? RoomIcon => _roomIcon != null ? _roomIcon.sprite : null;

    protected override void Start()
    {
        _houseRoomsHandler = HomeHandler.HouseRoomsHandler;
        _houseRoomsHandler.OnPointsToUnlockRoomsChanged += HouseRoomsHandler_PointsToUnlockChanged;
        if (_comingSoonButton != null) _comingSoonButton.onClick.AddListener(ComingSoon);
        Initialize(_houseRoomsHandler.PointsToUnlockRooms);
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        // Unsubscribes, since the rooms handler would otherwise go on calling a destroyed bar.
        if (_houseRoomsHandler != null) _houseRoomsHandler.OnPointsToUnlockRoomsChanged -= HouseRoomsHandler_PointsToUnlockChanged;
    }

    public void UpdateLevelText(int level)
    {
        // Shows one less than the level index, but at least 1: levels 0, 1 and 2 all read 1, and
        // level 3 reads 2.
        if (_unlockRoomsLevel != null) _unlockRoomsLevel.text = Math.Max(1, level - 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void SetRoomIcon(int level)
    {
        var rows = GameSettings.Instance.HouseRoomSettings;
        // A level outside the settings list, or with an empty row, leaves the icon as it is.
        if (_roomIcon == null || level < 0 || level >= rows.Count || rows[level] == null) return;
        if (!Rooms.RoomVisualSettings.TryGetValue(rows[level].RoomType, out var visual))
        {
            Log.Warning($"Room {rows[level].RoomType} has no visual settings; the bar keeps its icon");
            return;
        }
        var sprite = Resources.Load<Sprite>(visual.RoomIcon);
        if (sprite != null) _roomIcon.sprite = sprite;
    }

    /// <summary>
    /// Also undoes whatever a stopped sequence left half done: preview fill, padlock size and
    /// alpha, overlay and the bar's own scale.
    /// </summary>
    public void Initialize(int points)
    {
        var level = Rooms.GetCorrectLockRoomsLevel(points);
        UpdateLevelText(level);
        SetRoomIcon(level);
        if (_progressBarTempFill != null) _progressBarTempFill.gameObject.SetActive(false);
        if (_progressBarFill != null) _progressBarFill.fillAmount = Rooms.GetRoomUnlockProgress(points);
        if (_lockIcon != null)
        {
            _lockIcon.gameObject.SetActive(true);
            _lockIcon.transform.localScale = Vector3.One;
            _lockIcon.color = _lockIcon.color.SetA(1f);
        }
        if (_overlay != null) _overlay.gameObject.SetActive(false);
        // Zero is kept, so a bar that is hidden by scale stays hidden; any other scale, such as
        // 1.2 from a broken-off level-up, returns to 1.
        transform.localScale = transform.localScale == Vector3.Zero ? Vector3.Zero : Vector3.One;
        if (_comingSoonBase != null) _comingSoonBase.SetActive(false);
        // With no locked room left there is nothing to fill toward, so the panel replaces the
        // padlock at once.
        if (!Rooms.IsLockedRoomExist(points))
        {
            if (_lockIcon != null) _lockIcon.gameObject.SetActive(false);
            ShowComingSoon(true);
        }
    }

    /// <summary>
    /// With force the panel is simply there, as for a resting bar; otherwise its button grows and
    /// its text fades in over 0.2 s.
    /// </summary>
    public void ShowComingSoon(bool force)
    {
        if (_comingSoonBase == null) return;
        _comingSoonBase.SetActive(true);
        var button = _comingSoonButton != null ? _comingSoonButton.transform : null;
        if (force)
        {
            if (button != null) button.localScale = Vector3.One;
            if (_comingSoonText != null) _comingSoonText.color = _comingSoonText.color.SetA(1f);
            return;
        }
        if (button != null)
        {
            button.localScale = Vector3.Zero;
            button.DOScale(1f, 0.2f).SetEase(Ease.OutBack).SetUpdate(true).SetId(_comingSoonButton);
        }
        if (_comingSoonText != null)
        {
            _comingSoonText.color = _comingSoonText.color.SetA(0f);
            _comingSoonText.DOFade(1f, 0.2f).SetEase(Ease.OutBack).SetUpdate(true).SetId(this);
        }
    }

    public void ComingSoon() => UIAlert.Show(ComingSoonKey, 1f);

    /// <summary>
    /// Aims at the middle of the stretch about to fill, in world space. With width 400, fill 0.2,
    /// end 0.6 and the bar at x 0, the middle is 0.4, so x = 160 - 200 = -40. Subtracting half the
    /// width assumes that the bar's position is its centre.
    /// </summary>
    Vector3 ParticleTarget(float end)
    {
        if (_progressBarFill == null) return transform.position;
        var rect = _progressBarFill.rectTransform;
        var w = rect.rect.width;
        var f = _progressBarFill.fillAmount;
        var p0 = rect.localPosition;
        var local = new Vector3(w * (f + (end - f) * 0.5f) - w * 0.5f + p0.X, p0.Y - 10f, 0f);
        var parent = rect.parent;
        return parent != null ? parent.TransformPoint(local) : local;
    }

    /// <summary>A gain: the bar restarts from the state before it and animates toward the new points.</summary>
    public void HouseRoomsHandler_PointsToUnlockChanged(int previousPoints, int points, Vector3 position)
    {
        // These three steps go in this order: old tweens stop, flying points are recalled, and
        // only then is the bar reset, so nothing left over moves it again.
        Tweens.Kill(this);
        if (_pointsVfx != null) _pointsVfx.RecallAll();
        Initialize(previousPoints);
        var rooms = Rooms;
        var a = rooms.GetCorrectLockRoomsLevel(previousPoints);
        var b = rooms.GetCorrectLockRoomsLevel(points);
        var stillLocked = rooms.IsLockedRoomExist(points);
        if (_progressBarTempFill != null && _progressBarFill != null)
        {
            // The preview starts level with the real fill, then runs ahead of it.
            _progressBarTempFill.fillAmount = _progressBarFill.fillAmount;
            _progressBarTempFill.gameObject.SetActive(true);
        }
        var s = Tweens.Sequence().SetId(this);
        // The second condition covers the last room, where no locked room remains even if the
        // level index does not grow.
        if (a < b || !stillLocked)
        {
            // The room to open is the first reached, still locked one with an unlock story (not merely the last reached).
            var storyRoom = rooms.GetRoomToUnlockWithStory(points);
            if (storyRoom != null)
            {
                var registry = HomeLevelObjects.Current;
                // Called at once, not from the sequence, so the home screen is prepared before the
                // bar animation has played.
                if (registry != null && registry.HomeScreen != null) registry.HomeScreen.PrepareBeforeStoryStarted(null);
            }
            // Fills to the end even if the points reach into the next level; AppendLevelUp shows
            // the remainder afterwards.
            AppendFill(s, 1f, position);
            s.AppendCallback(() =>
            {
                if (_lockIcon == null) return;
                _lockIcon.transform.DOScale(new Vector3(2f, 2f, 2f), 0.4f).SetEase(Ease.OutBack).SetId(this);
                _lockIcon.DOFade(0f, 0.4f).SetEase(Ease.OutBack).SetId(this);
            });
            // Tweens started inside a callback are not part of the sequence, so this interval
            // waits for the padlock's 0.4 s.
            s.AppendInterval(0.4f);
            s.AppendCallback(() => { if (!rooms.IsLockedRoomExist(points)) ShowComingSoon(false); });
            // Runs 1.8 s in when all the parts are present: 0.7 preview, 0.1 points, 0.6 fill and
            // 0.4 padlock. The level-up is appended after it and does not wait for the story to
            // end.
            if (storyRoom is { } room) s.AppendCallback(() => rooms.StartUnlockRoomScenario(room));
            if (a < b) AppendLevelUp(s, points, b);
        }
        else
        {
            var e = rooms.GetRoomUnlockProgress(points);
            AppendFill(s, e, position);
        }
    }

    void AppendFill(Sequence s, float end, Vector3 position)
    {
        if (_progressBarTempFill != null) s.Append(_progressBarTempFill.DOFillAmount(end, 0.7f).SetEase(Ease.InOutCubic));
        // The target is worked out while the sequence is built, when the fill still has its old
        // value. Spawn also runs now, so the points are created as the preview starts; only its
        // 0.1 s step takes a place in the sequence.
        var target = ParticleTarget(end);
        if (_pointsVfx != null) s.Append(_pointsVfx.Spawn(10, position, target, _pointsVfx.transform, this));
        if (_progressBarFill != null) s.Append(_progressBarFill.DOFillAmount(end, 0.6f).SetEase(Ease.InOutCubic));
        // The real fill has caught up, so the preview is no longer needed.
        s.AppendCallback(() => { if (_progressBarTempFill != null) _progressBarTempFill.gameObject.SetActive(false); });
    }

    /// <summary>
    /// Takes 1.2 s in three parts of 0.4 s: overlay and zoom in, overlay and zoom out, padlock
    /// back.
    /// </summary>
    void AppendLevelUp(Sequence s, int points, int level)
    {
        s.AppendCallback(() =>
        {
            if (_overlay != null)
            {
                _overlay.alpha = 0f;
                _overlay.gameObject.SetActive(true);
                _overlay.DOFade(1f, 0.4f).SetEase(Ease.InBack).SetId(this);
            }
            transform.DOScale(1.3f, 0.4f).SetEase(Ease.InBack).SetId(this);
            HUDManager.Instance?.ShowPerfect();
        });
        s.AppendInterval(0.4f);
        // The fill, number and icon jump to the new level here, while the overlay is at full
        // strength, so the jump is covered.
        s.AppendCallback(() =>
        {
            if (_progressBarFill != null) _progressBarFill.fillAmount = Rooms.GetRoomUnlockProgress(points);
            UpdateLevelText(level);
            SetRoomIcon(level);
        });
        s.AppendCallback(() =>
        {
            if (_overlay != null) _overlay.DOFade(0f, 0.4f).SetEase(Ease.InBack).SetId(this);
            transform.DOScale(1f, 0.4f).SetEase(Ease.InBack).SetId(this);
        });
        s.AppendInterval(0.4f);
        s.AppendCallback(() =>
        {
            if (_overlay != null) _overlay.gameObject.SetActive(false);
            // After the last room the padlock stays faded out. Otherwise it grows from zero, since
            // the earlier pop left it at double size.
            if (_lockIcon == null || !Rooms.IsLockedRoomExist(points)) return;
            _lockIcon.transform.localScale = Vector3.Zero;
            _lockIcon.transform.DOScale(1f, 0.4f).SetEase(Ease.OutBack).SetId(this);
            _lockIcon.DOFade(1f, 0.4f).SetEase(Ease.OutBack).SetId(this);
        });
        s.AppendInterval(0.4f);
    }
}
