using Newtonsoft.Json;

/// <summary>One dialog line of a story step with its speaker; a line made in code may carry a callback.</summary>
[Serializable]
public class MetaDialogMessage
{
    public string _message = "";
    public CharacterType _speaker;
    [JsonIgnore] Action? _callback;

    public string Message => _message;
    public CharacterType Speaker => _speaker;

    /// <summary>A line made in code; the callback runs when the player moves past it.</summary>
    public static MetaDialogMessage CreateDialogMessage(CharacterType speaker, string message, Action? callback) =>
        new() { _speaker = speaker, _message = message ?? "", _callback = callback };

    /// <summary>Takes the callback out of the line and calls it, so it runs at most once.</summary>
    public void InvokeCallback()
    {
        var callback = _callback;
        _callback = null;
        callback?.Invoke();
    }
}
