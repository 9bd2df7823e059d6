using System.Collections;
using Engine;

/// <summary>A pooled scene object: <see cref="Destroy()"/> gives it back to its factory.</summary>
public abstract class BaseFactoryProduct<T> : Behaviour, IBaseFactoryProduct where T : BaseFactoryProduct<T>
{
    public event Action<T>? ReturnedToFactory;
    public event Action<T>? Unloaded;

    internal int ReturnListenerCount => ReturnedToFactory?.GetInvocationList().Length ?? 0;
    internal int UnloadListenerCount => Unloaded?.GetInvocationList().Length ?? 0;

    /// <summary>Kills the tweens keyed to this product and returns it.</summary>
    public void Destroy()
    {
        FoundationTweens.KillOwnedBy(this);
        ReturnedToFactory?.Invoke((T)this);
    }

    public void Unload()
    {
        FoundationTweens.KillOwnedBy(this);
        Unloaded?.Invoke((T)this);
    }

    /// <summary>Returns after game seconds; at once when inactive. Deactivation cancels the wait.</summary>
    public void DestroyWithDelay(float delay)
    {
        if (!gameObject.activeInHierarchy) { Destroy(); return; }
        StartCoroutine(ReturnAfter(new WaitForSeconds(delay)));
    }

    /// <summary>Returns after real seconds, whatever the time scale; at once when inactive.</summary>
    public void DestroyWithRealtimeDelay(float delay)
    {
        if (!gameObject.activeInHierarchy) { Destroy(); return; }
        StartCoroutine(ReturnAfter(new WaitForSecondsRealtime(delay)));
    }

    IEnumerator ReturnAfter(object wait)
    {
        yield return wait;
        Destroy();
    }
}
