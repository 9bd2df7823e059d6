/*
 * Calls its listeners in the order they were added, passing each the same value; one added twice
 * runs twice and needs two removals.
 */
namespace Engine.UI;

/// <summary>A list of callbacks with one argument (toggles, fields, drop-downs, scroll views).</summary>
public class UIEvent<T>
{
    readonly List<Action<T>> _listeners = new();

    public void AddListener(Action<T> call) { if (call is not null) _listeners.Add(call); }
    public void RemoveListener(Action<T> call) => _listeners.Remove(call);
    public void RemoveAllListeners() => _listeners.Clear();
    public int listenerCount => _listeners.Count;

    public void Invoke(T value)
    {
        // The copy lets a listener add or remove others during the call; such changes count from
        // the next Invoke.
        foreach (var l in _listeners.ToArray())
        {
            try { l(value); }
            catch (Exception e) { Log.Exception(e, "UI event listener"); }
        }
    }
}
