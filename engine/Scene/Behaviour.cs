/*
 * Gives components an enabled switch and turns engine events into calls of overridable lifecycle
 * methods. The enabled setter and InternalActiveChanged do not call OnEnable or OnDisable
 * themselves; they hand the behaviour to EngineRuntime.Current. The Call wrappers run the
 * overrides and log what they throw, so one failing behaviour does not break its caller's loop.
 * BehaviourFlags records, once per type, which tick methods are overridden.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Physics;

namespace Engine;

/// <summary>
/// A component with an enabled switch and the frame lifecycle:
/// Awake, OnEnable, Start, FixedUpdate, Update, LateUpdate, OnDisable, OnDestroy.
/// </summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;
    internal bool _started;
    /// <summary>
    /// Tells whether the enable step has taken effect, which can differ from the switch: an enabled
    /// behaviour on an inactive object has _enabled true and this false.
    /// </summary>
    internal bool _enabledCalled;
    /// <summary>Its running timed sequences, so stopping them touches only its own.</summary>
    internal List<Coroutine>? _coroutines;
    internal readonly BehaviourFlags _flags;
    /// <summary>
    /// Membership marks written by BehaviourList through a reference; changing them elsewhere would
    /// put them out of step with its contents.
    /// </summary>
    internal bool _inUpdateList, _inFixedList, _inLateList;

    protected Behaviour()
    {
        _flags = BehaviourFlags.For(GetType());
    }

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            // Before waking or after destruction only the value is stored; activation reads it
            // later.
            if (_gameObject is null || !_awoken || _destroyed) return;
            // Switching on under an inactive parent does nothing yet; InternalActiveChanged
            // enables it once the object becomes active. Switching off is passed on only if the
            // enable step had happened, which keeps the two paired.
            if (value && gameObject.activeInHierarchy) EngineRuntime.Current.EnableBehaviour(this);
            else if (!value && _enabledCalled) EngineRuntime.Current.DisableBehaviour(this);
        }
    }

    public bool isActiveAndEnabled => _enabledCalled && !_destroyed;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }

    // Each call catches and logs on its own, so ticking allocates no delegates.
    internal void CallAwake() { try { Awake(); } catch (Exception e) { Report(e, "Awake"); } }
    internal void CallOnEnable() { try { OnEnable(); } catch (Exception e) { Report(e, "OnEnable"); } }
    internal void CallStart() { try { Start(); } catch (Exception e) { Report(e, "Start"); } }
    internal void CallUpdate() { try { Update(); } catch (Exception e) { Report(e, "Update"); } }
    internal void CallFixedUpdate() { try { FixedUpdate(); } catch (Exception e) { Report(e, "FixedUpdate"); } }
    internal void CallLateUpdate() { try { LateUpdate(); } catch (Exception e) { Report(e, "LateUpdate"); } }
    internal void CallOnDisable() { try { OnDisable(); } catch (Exception e) { Report(e, "OnDisable"); } }
    internal void CallOnDestroy() { try { OnDestroy(); } catch (Exception e) { Report(e, "OnDestroy"); } }

    void Report(Exception e, string what) => Log.Exception(e, $"{what} of {GetType().Name} on '{name}'");

    internal override void InternalAwake()
    {
        CallAwake();
    }

    internal override void InternalActiveChanged(bool active)
    {
        if (active && _enabled) EngineRuntime.Current.EnableBehaviour(this);
        else if (!active && _enabledCalled) EngineRuntime.Current.DisableBehaviour(this);
    }

    internal override void InternalDestroy()
    {
        // Disabling comes first, so OnDisable precedes OnDestroy, and sequences are stopped before
        // OnDestroy runs.
        if (_enabledCalled) EngineRuntime.Current.DisableBehaviour(this);
        StopAllCoroutines();
        // A behaviour that never woke gets no OnDestroy, as it had no Awake to undo.
        if (_awoken) CallOnDestroy();
    }

    // ---- timed sequences ----

    /// <summary>Starts a timed sequence; its first step runs at once.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => EngineRuntime.Current.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) { if (routine is not null) EngineRuntime.Current.Coroutines.Stop(routine); }

    public void StopAllCoroutines() => EngineRuntime.Current.Coroutines.StopAll(this);
}

/// <summary>Which lifecycle methods a behaviour type overrides, so only those are ticked.</summary>
internal sealed class BehaviourFlags
{
    static readonly ConcurrentDictionary<Type, BehaviourFlags> s_cache = new();

    public bool HasUpdate, HasFixedUpdate, HasLateUpdate, HasStart;

    /// <summary>
    /// Reflection is slow, so the result is cached by type and shared by all its instances; treat
    /// the flags as read-only.
    /// </summary>
    public static BehaviourFlags For(Type t) => s_cache.GetOrAdd(t, static type => new BehaviourFlags
    {
        HasUpdate = Overrides(type, "Update"),
        HasFixedUpdate = Overrides(type, "FixedUpdate"),
        HasLateUpdate = Overrides(type, "LateUpdate"),
        HasStart = Overrides(type, "Start"),
    });

    static bool Overrides(Type type, string method)
    {
        // The empty parameter list skips overloads such as Update(int).
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // The base definition must be Behaviour's own method, so a method that merely hides it
        // with the same name does not count. The last test rejects a type that inherits the empty
        // version, while an override in an intermediate base class still counts.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
