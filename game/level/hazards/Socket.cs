/*
 * OnTriggerEnter filters contacts and passes a fitting plug to TakePortableObject; OnObjectAdded
 * announces the connection. When the plug goes to another receiver, OnPortableAway leads to
 * OnObjectRemoved, which announces the loss and starts Pause. _canTake is false during that pause,
 * so the plug just pulled out is not caught again at once.
 */
using System.Collections;
using Engine;
using Engine.Physics;

/// <summary>
/// A wall socket that takes a plug of its own tag coming into its trigger, tells the quest, and refuses plugs for
/// a second after its plug was taken away.
/// </summary>
public class Socket : PortableObjectReciever
{
    public const float PauseTime = 1f;

    public bool _playConnectionSound = true;
    public bool _canTake = true;

    [NonSerialized] Coroutine? _pause;

    public event Action? Connected;
    public event Action? Disconnected;

    public bool CanTake => _canTake;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!_canTake || TakenObject != null) return;
        if (other.gameObject == gameObject) return;
        var body = other.attachedRigidbody;
        if (body == null) return;
        if (body.gameObject.tag != gameObject.tag) return;
        var plug = body.GetComponent<PortableObject>();
        // A plug sitting in a socket is left there, but one held by another kind of receiver can
        // be taken from it.
        if (plug == null || plug.Owner is Socket) return;
        TakePortableObject(plug);
    }

    public override void OnObjectAdded(PortableObject portableObject)
    {
        Connected?.Invoke();
        if (_playConnectionSound && SoundPlayer.Instance != null) SoundPlayer.Instance.PlugConnected();
    }

    public override void OnPortableAway(PortableObjectReciever? reciever)
    {
        // Read before the base call, which may clear the field. A null receiver reports no removal
        // and starts no pause.
        var held = _takenObject;
        base.OnPortableAway(reciever);
        if (held is not null && reciever != null) OnObjectRemoved(held);
    }

    public override void OnObjectRemoved(PortableObject portableObject)
    {
        Disconnected?.Invoke();
        if (_pause != null) StopCoroutine(_pause);
        _pause = StartCoroutine(Pause());
    }

    IEnumerator Pause()
    {
        _canTake = false;
        yield return new WaitForSeconds(PauseTime);
        _canTake = true;
        _pause = null;
    }

    /// <summary>
    /// A stopped Pause never reaches its last lines, so _canTake is restored here; otherwise the
    /// socket would go on refusing plugs once enabled again.
    /// </summary>
    protected override void OnDisable()
    {
        if (_pause != null) StopCoroutine(_pause);
        _pause = null;
        _canTake = true;
    }
}
