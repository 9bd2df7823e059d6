namespace Engine.UI;

/// <summary>A list of callbacks without arguments (button clicks); a failing listener is logged and the rest still run.</summary>
public class UIEvent
{
    readonly List<Action> _listeners = new();

    public void AddListener(Action call) { if (call is not null) _listeners.Add(call); }
    public void RemoveListener(Action call) => _listeners.Remove(call);
    public void RemoveAllListeners() => _listeners.Clear();
    public int listenerCount => _listeners.Count;

    public void Invoke()
    {
        foreach (var l in _listeners.ToArray())
        {
            try { l(); }
            catch (Exception e) { Log.Exception(e, "UI event listener"); }
        }
    }
}
