/*
 * Keeps a list of options and the chosen index, and builds the pop-up from new objects at each
 * opening. A tap goes through OnPointerClick to Show or Hide, and _list holds the open pop-up, so
 * it doubles as the expanded flag. Tapping an item assigns value, which passes through Set to
 * update the caption and notify listeners, then calls Hide. Code that changes the options calls
 * RefreshShownValue so that the caption follows.
 */
namespace Engine.UI;

/// <summary>
/// A drop-down choice: shows the selected option in <see cref="captionText"/>; a tap opens a list of the options
/// on top of the canvas (a tap outside closes it); choosing one sets <see cref="value"/> and raises
/// <see cref="onValueChanged"/>.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    public sealed class OptionData
    {
        public string text = "";
        public Sprite? image;
        public OptionData() { }
        public OptionData(string text) { this.text = text; }
        public OptionData(string text, Sprite? image) { this.text = text; this.image = image; }
    }

    public List<OptionData> _options = new();
    /// <summary>
    /// Index into _options. Writing the field directly skips the clamping, caption refresh and
    /// event that Set provides.
    /// </summary>
    public int _value;
    public Text? _captionText;
    public float _itemHeight = 90f;
    public int _itemFontSize = 44;

    [NonSerialized] GameObject? _list;

    public UIEvent<int> onValueChanged { get; set; } = new();

    public List<OptionData> options { get => _options; set { _options = value ?? new List<OptionData>(); RefreshShownValue(); } }
    public Text? captionText { get => _captionText; set { _captionText = value; RefreshShownValue(); } }
    public bool isExpanded => _list != null;

    public int value { get => _value; set => Set(value, true); }
    public void SetValueWithoutNotify(int v) => Set(v, false);

    void Set(int v, bool notify)
    {
        // Out-of-range input is clamped instead of rejected: with 5 options, 9 becomes 4 and -1
        // becomes 0. An empty list gives 0.
        v = _options.Count == 0 ? 0 : Math.Clamp(v, 0, _options.Count - 1);
        // Choosing the option already selected raises no event.
        if (_value == v) return;
        _value = v;
        RefreshShownValue();
        if (notify) onValueChanged.Invoke(_value);
    }

    public void AddOptions(List<string> texts) { foreach (var t in texts) _options.Add(new OptionData(t)); RefreshShownValue(); }
    public void AddOptions(List<OptionData> items) { _options.AddRange(items); RefreshShownValue(); }
    /// <summary>
    /// Resets the index without raising onValueChanged.
    /// </summary>
    public void ClearOptions() { _options.Clear(); _value = 0; RefreshShownValue(); }

    public void RefreshShownValue()
    {
        if (_captionText == null) return;
        // The index can lie past the end after the options are replaced by a shorter list; the
        // caption is then blank.
        _captionText!.text = _options.Count > 0 && _value < _options.Count ? _options[_value].text : "";
    }

    protected override void OnEnable() { base.OnEnable(); RefreshShownValue(); }
    /// <summary>
    /// The pop-up hangs under the root canvas, not under this control, so it has to be removed
    /// explicitly here.
    /// </summary>
    protected override void OnDisable() { Hide(); base.OnDisable(); }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        if (isExpanded) Hide(); else Show();
    }

    /// <summary>Opens the list of options under the control, above everything else on its canvas.</summary>
    public void Show()
    {
        if (isExpanded || !isActiveAndEnabled) return;
        var canvas = GetComponentInParent<Canvas>();
        if (canvas is null) return;
        var root = canvas.rootCanvas.transform;
        _list = new GameObject("Dropdown List");
        var listRt = _list.AddComponent<RectTransform>();
        listRt.SetParent(root, false);
        var c = _list.AddComponent<Canvas>();
        // Without the override, effectiveSortingOrder would return the parent canvas's order and
        // ignore the 30000 set below.
        c.overrideSorting = true;
        c.sortingOrder = 30000;
        _list.AddComponent<GraphicRaycaster>();
        listRt.anchorMin = Vector2.Zero; listRt.anchorMax = Vector2.One; listRt.sizeDelta = Vector2.Zero;

        // a full-screen blocker closes the list
        var blocker = new GameObject("Blocker");
        var brt = blocker.AddComponent<RectTransform>();
        brt.SetParent(listRt, false);
        brt.anchorMin = Vector2.Zero; brt.anchorMax = Vector2.One; brt.sizeDelta = Vector2.Zero;
        // Fully transparent, but still a graphic that the blocker's Button can be tapped through.
        blocker.AddComponent<Image>().color = new Color(0, 0, 0, 0);
        blocker.AddComponent<Button>().onClick.AddListener(Hide);

        var own = Canvas.RectTransformOf(gameObject);
        var corners = new Vector3[4];
        own.GetWorldCorners(corners);
        // The control and the list have different parents, so the corner goes through world space
        // into the list's local space.
        var bottomLeft = listRt.InverseTransformPoint(corners[0]);
        var width = own.rect.width;
        for (int i = 0; i < _options.Count; i++)
        {
            // Each handler needs its own copy. Capturing i would leave them all with its final
            // value: with 3 options every item would assign 3, which Set clamps to 2.
            int index = i;
            var item = new GameObject("Item " + i);
            var irt = item.AddComponent<RectTransform>();
            irt.SetParent(listRt, false);
            irt.anchorMin = irt.anchorMax = new Vector2(0.5f, 0.5f);
            // With a top-left pivot, items stack downwards from the control's bottom edge: if that
            // is at -100 and the height is 90, item 0 starts at -100 and item 1 at -190.
            irt.pivot = new Vector2(0, 1);
            irt.sizeDelta = new Vector2(width, _itemHeight);
            irt.anchoredPosition = new Vector2(bottomLeft.X, bottomLeft.Y - i * _itemHeight);
            var bg = item.AddComponent<Image>();
            bg.sprite = SpriteFactory.FromPath("gen/white");
            bg.color = i == _value ? new Color(0.85f, 0.92f, 1f) : Color.white;
            item.AddComponent<Button>().onClick.AddListener(() => { value = index; Hide(); });
            var label = new GameObject("Label");
            var lrt = label.AddComponent<RectTransform>();
            lrt.SetParent(irt, false);
            lrt.anchorMin = Vector2.Zero; lrt.anchorMax = Vector2.One; lrt.sizeDelta = new Vector2(-40, 0);
            var t = label.AddComponent<Text>();
            t.text = _options[i].text;
            t.fontSize = _itemFontSize;
            t.alignment = TextAnchor.MiddleLeft;
            t.raycastTarget = false;
            if (_captionText != null) t.font = _captionText!.font;
        }
    }

    public void Hide()
    {
        if (_list == null) return;
        Destroy(_list);
        // Clearing the reference makes isExpanded false at once, so a repeated Hide does nothing
        // and Show can build a new list.
        _list = null;
    }
}
