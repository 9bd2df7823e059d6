/*
 * Records lifecycle calls as text such as "a.Awake" in one static list, so a test can compare
 * their order across several objects. Nothing here empties the list, so a test has to clear it
 * before it starts.
 */
using Engine;

namespace Tests.Engine.Core;

/// <summary>A behaviour that writes every lifecycle call it receives into a shared list.</summary>
public sealed class CallLog : Behaviour
{
    public static readonly List<string> Calls = new();
    public string Id = "";
    public Action<CallLog>? OnUpdate;

    string N => Id.Length > 0 ? Id : gameObject.name;
    protected override void Awake() => Calls.Add(N + ".Awake");
    protected override void OnEnable() => Calls.Add(N + ".OnEnable");
    protected override void Start() => Calls.Add(N + ".Start");
    /// <summary>
    /// Logged before the hook runs, so calls the hook provokes appear after this entry.
    /// </summary>
    protected override void Update() { Calls.Add(N + ".Update"); OnUpdate?.Invoke(this); }
    protected override void LateUpdate() => Calls.Add(N + ".LateUpdate");
    protected override void FixedUpdate() => Calls.Add(N + ".FixedUpdate");
    protected override void OnDisable() => Calls.Add(N + ".OnDisable");
    protected override void OnDestroy() => Calls.Add(N + ".OnDestroy");
}
