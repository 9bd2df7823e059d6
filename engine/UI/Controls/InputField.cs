using Engine.Hosting;

namespace Engine.UI;

/// <summary>
/// A one-line text entry: a tap focuses it, typed characters (window keyboard) append, Backspace deletes, Return
/// or a tap elsewhere ends the edit and raises <see cref="onEndEdit"/> with the text. The text shows in
/// <see cref="textComponent"/>; the placeholder shows while the text is empty.
/// </summary>
public class InputField : Selectable, IPointerClickHandler
{
    public string _text = "";
    public Text? _textComponent;
    public Graphic? _placeholder;
    public int _characterLimit;

    [NonSerialized] bool _focused;

    public UIEvent<string> onValueChanged { get; set; } = new();
    public UIEvent<string> onEndEdit { get; set; } = new();

    public Text? textComponent { get => _textComponent; set { _textComponent = value; Show(); } }
    public Graphic? placeholder { get => _placeholder; set { _placeholder = value; Show(); } }
    public int characterLimit { get => _characterLimit; set => _characterLimit = Math.Max(0, value); }
    public bool isFocused => _focused;

    /// <summary>True while some input field takes the keyboard.</summary>
    public static bool AnyFocused
    {
        get
        {
            s_focused.RemoveWhere(f => f == null || !f._focused || !f.isActiveAndEnabled);
            return s_focused.Count > 0;
        }
    }
    static readonly HashSet<InputField> s_focused = new();

    public string text
    {
        get => _text;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    void SetText(string? value, bool notify)
    {
        value ??= "";
        if (_characterLimit > 0 && value.Length > _characterLimit) value = value[.._characterLimit];
        if (_text == value) return;
        _text = value;
        Show();
        if (notify) onValueChanged.Invoke(_text);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnDisable()
    {
        if (_focused) DeactivateInputField();
        base.OnDisable();
    }

    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        _focused = true;
        s_focused.Add(this);
        EventSystem.current?.SetSelectedGameObject(gameObject);
    }

    /// <summary>Ends the edit: raises <see cref="onEndEdit"/> once with the current text.</summary>
    public void DeactivateInputField()
    {
        if (!_focused) return;
        _focused = false;
        s_focused.Remove(this);
        var es = EventSystem.current;
        if (es != null && es!.currentSelectedGameObject == gameObject) es.SetSelectedGameObject(null);
        onEndEdit.Invoke(_text);
    }

    /// <summary>Types characters into the focused field, as the keyboard does.</summary>
    public void AppendText(string chars)
    {
        if (!_focused || string.IsNullOrEmpty(chars)) return;
        text = _text + chars;
    }

    public virtual void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    protected override void Update()
    {
        if (!_focused) return;
        var es = EventSystem.current;
        if (es != null && es!.currentSelectedGameObject != gameObject) { DeactivateInputField(); return; }
        if (WindowHost.IsOpen)
        {
            int c;
            while ((c = Raylib_cs.Raylib.GetCharPressed()) != 0) AppendText(char.ConvertFromUtf32(c));
        }
        if (Input.GetKeyDown(KeyCode.Backspace) && _text.Length > 0) text = _text[..^1];
        if (Input.GetKeyDown(KeyCode.Return)) DeactivateInputField();
    }

    protected override void LateUpdate()
    {
        // A press elsewhere ends the edit.
        if (_focused && Input.GetMouseButtonDown(0))
        {
            var es = EventSystem.current;
            if (es != null)
            {
                var list = new List<RaycastResult>();
                es!.RaycastAll(new PointerEventData(es) { position = Input.mousePosition }, list);
                if (list.Count == 0 || !list[0].gameObject!.transform.IsChildOf(transform)) DeactivateInputField();
            }
        }
    }

    void Show()
    {
        if (_textComponent != null) _textComponent!.text = _text;
        if (_placeholder != null) _placeholder!.enabled = string.IsNullOrEmpty(_text);
    }
}
