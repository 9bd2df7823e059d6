using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>A text that shows a prefix, a value and a postfix.</summary>
public class UIValue<T> : Behaviour
{
    public Text? _text;
    public string _prefix = "";
    public string _postfix = "";
    public T? _value;

    public Text? Text => _text;

    public T? Value
    {
        get => _value;
        set
        {
            _value = value;
            if (_text != null) _text.text = string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}", _prefix, value, _postfix);
        }
    }
}
