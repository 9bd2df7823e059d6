using System.Globalization;
using Engine.UI;

/// <summary>
/// An entry bound to one value of one owning object, shown and edited in an input field. Text that is not an
/// accepted value leaves the value unchanged and puts the current value back into the field.
/// </summary>
public abstract class TypedDebugMenuProperty<TOwner, TValue> : DebugMenuProperty where TOwner : class
{
    public InputField? _inputField;

    public abstract TOwner? Instance { get; }
    public abstract TValue Value { get; set; }

    public override void OnAwake()
    {
        if (_inputField != null) _inputField.onEndEdit.AddListener(OnEndEdit);
        ShowValue();
    }

    public void OnEndEdit(string text)
    {
        if (TryConvert(text, out var value) && Accepts(value)) Value = value;
        ShowValue();
    }

    /// <summary>The value given by <paramref name="text"/> in the current culture.</summary>
    public virtual bool TryConvert(string text, out TValue value)
    {
        value = default!;
        if (typeof(TValue) == typeof(float))
        {
            if (!float.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out var f)) return false;
            value = (TValue)(object)f;
            return true;
        }
        return false;
    }

    /// <summary>Whether a parsed value may be stored (no NaN, no negative or infinite speed by default).</summary>
    public virtual bool Accepts(TValue value) => value is not float f || (float.IsFinite(f) && f >= 0f);

    public override void OnSceneLoaded(Engine.GameScene scene, Engine.LoadSceneMode mode)
    {
        if (Instance != null) ShowValue();
    }

    public void ShowValue()
    {
        if (_inputField == null) return;
        var v = Value;
        _inputField.SetTextWithoutNotify(v is IFormattable f ? f.ToString(null, CultureInfo.CurrentCulture) : v?.ToString() ?? "");
    }
}
