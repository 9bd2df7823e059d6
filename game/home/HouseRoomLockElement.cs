/*
 * Keeps a padlock badge over a fixed world position by converting that position into the parent's
 * canvas space each late frame, so it follows the camera. HouseRoomsUIHandler copies a template,
 * calls Initialize once, and later waits on Unlock for the animation. Unlock leaves the object in
 * place; the handler destroys it when the room reports itself unlocked. The tweens carry this
 * component as their id, so one Kill stops them together.
 */
using System.Collections;
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>A padlock badge floating over a locked room; opens with a short animation when the room unlocks.</summary>
public sealed class HouseRoomLockElement : Behaviour, IPointerClickHandler
{
    public Image? _roomIcon;
    public Image? _lockIcon;
    public CanvasGroup? _canvasGroup;

    RoomType _roomType;
    Vector3 _worldPosition;

    public RoomType RoomType => _roomType;
    public Vector3 WorldPosition => _worldPosition;

    public void Initialize(RoomType roomType, Vector3 worldPosition)
    {
        _roomType = roomType;
        _worldPosition = worldPosition;
        // Replaces whatever was assigned in the scene; without a CanvasGroup on this object the
        // final fade is skipped.
        _canvasGroup = GetComponent<CanvasGroup>();
        var rooms = HomeHandler.HouseRoomsHandler;
        if (_roomIcon != null && rooms.RoomVisualSettings.TryGetValue(roomType, out var visual))
        {
            var sprite = Resources.Load<Sprite>(visual.RoomIcon);
            if (sprite != null) _roomIcon.sprite = sprite;
        }
        // Placed at once so the badge does not wait for the next LateUpdate at the template's
        // position.
        Place();
    }

    protected override void LateUpdate() => Place();

    void Place()
    {
        if (GameplayCamera.Instance == null) return;
        if (transform.parent is not RectTransform parent) return;
        // When the conversion fails, the badge keeps its last position.
        if (Helpers.WorldToScreenPoint(_worldPosition, parent, out var local))
            transform.localPosition = new Vector3(local.X, local.Y, 0f);
    }

    /// <summary>The 0.8 s unlock animation: the padlock grows and fades, then the badge.</summary>
    public IEnumerator Unlock()
    {
        Tweens.Kill(this);
        var sequence = Tweens.Sequence().SetId(this);
        sequence.AppendCallback(() =>
        {
            if (_lockIcon != null)
            {
                _lockIcon.transform.DOScale(new Vector3(2f, 2f, 2f), 0.4f).SetEase(Ease.OutBack).SetId(this);
                _lockIcon.DOFade(0f, 0.4f).SetEase(Ease.OutBack).SetId(this);
            }
        });
        // The callback starts its tweens outside the sequence, so this interval is what holds the
        // next step back until they end.
        sequence.AppendInterval(0.4f);
        sequence.AppendCallback(() =>
        {
            transform.DOScale(new Vector3(1.2f, 1.2f, 1.2f), 0.4f).SetEase(Ease.OutBack).SetId(this);
            if (_canvasGroup != null) _canvasGroup.DOFade(0f, 0.4f).SetEase(Ease.OutBack).SetId(this);
        });
        // Keeps the sequence playing through the second pair of tweens: 0.4 + 0.4 = 0.8 s. The
        // wait below also ends if the sequence is killed.
        sequence.AppendInterval(0.4f);
        while (sequence.IsActive() && sequence.IsPlaying()) yield return null;
    }

    /// <summary>Points the player to the room-points bar.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        var registry = HomeLevelObjects.Current;
        var bar = registry != null ? registry.UnlockRoomsProgressBar : null;
        var highlighter = Home.UI.TutorialRectHighlighter.Instance;
        if (bar == null || highlighter == null || bar.transform is not RectTransform rect) return;
        highlighter.Show(rect, true, UnlockRoomsProgressBar.UnlockAreaMessageKey, null);
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
