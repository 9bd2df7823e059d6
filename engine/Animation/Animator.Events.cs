using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Animation;

public sealed partial class Animator
{
    static readonly System.Collections.Concurrent.ConcurrentDictionary<MethodInfo, Type?> s_parameterTypes = new();
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_methods = new();
    [NonSerialized]
    readonly Dictionary<AnimatorState, List<AnimationEvent>> _ownEvents = new();
    [NonSerialized]
    readonly HashSet<string> _noReceiverWarned = new();

    /// <summary>
    /// Adds an event for this animator only, at <paramref name="time"/> seconds into the state's clip
    /// (the controller's clips, shared by all animators, take events through <see cref="AnimationClip.AddEvent(AnimationEvent)"/>).
    /// </summary>
    public bool AddEvent(string stateName, float time, string functionName)
    {
        EnsureBuilt();
        int h = StringToHash(stateName);
        foreach (var l in _layers)
        {
            var st = l.Def.FindState(h);
            if (st is null) continue;
            if (!_ownEvents.TryGetValue(st, out var list)) _ownEvents[st] = list = new List<AnimationEvent>();
            list.Add(new AnimationEvent(time, functionName));
            list.Sort((a, b) => a.time.CompareTo(b.time));
            return true;
        }
        Log.Warning($"Animator on '{name}': cannot add event '{functionName}', no state '{stateName}'");
        return false;
    }

    void FireEvents(StateRun s, float prev, float now, int layer)
    {
        bool fresh = s.FreshStart;
        s.FreshStart = false;
        if (now < prev) return;
        var clip = s.Def.motion;
        _ownEvents.TryGetValue(s.Def, out var own);
        if ((clip is null || clip.events.Count == 0) && (own is null || own.Count == 0)) return;
        float len = s.Def.length;
        if (s.Def.isLooping)
        {
            long k0 = (long)MathF.Floor(prev / len), k1 = (long)MathF.Floor(now / len);
            if (k1 - k0 > 100) k0 = k1 - 100; // a huge step fires the last loops only
            for (long k = k0; k <= k1; k++)
            {
                if (clip is not null) FireRange(clip.events, s, k * len, prev, now, fresh, layer);
                if (own is not null) FireRange(own, s, k * len, prev, now, fresh, layer);
                if (!this) return;
            }
        }
        else
        {
            if (clip is not null) FireRange(clip.events, s, 0, prev, now, fresh, layer);
            if (own is not null) FireRange(own, s, 0, prev, now, fresh, layer);
        }
    }

    void FireRange(IReadOnlyList<AnimationEvent> events, StateRun s, float baseTime, float prev, float now, bool inclusive, int layer)
    {
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            float t = baseTime + e.time;
            bool after = inclusive ? t >= prev : t > prev;
            if (after && t <= now)
            {
                Dispatch(e, s);
                if (!this) return;
            }
        }
    }

    void Dispatch(AnimationEvent e, StateRun s)
    {
        e.animatorStateInfo = Info(s);
        bool received = false;
        // A pooled copy: receivers may add or destroy components.
        var own = gameObject._components;
        int count = own.Count;
        var comps = System.Buffers.ArrayPool<Component>.Shared.Rent(count);
        try
        {
            own.CopyTo(comps);
            for (int i = 0; i < count; i++)
            {
                var c = comps[i];
                if (c is not Behaviour b || c.IsDestroyed) continue;
                var m = s_methods.GetOrAdd((c.GetType(), e.functionName), static k => FindMethod(k.Item1, k.Item2));
                if (m is null) continue;
                received = true;
                var parameter = s_parameterTypes.GetOrAdd(m, static mi => mi.GetParameters() is { Length: > 0 } ps ? ps[0].ParameterType : null);
                object?[]? args = parameter is null ? null : new object?[] { ArgumentFor(parameter, e) };
                try { m.Invoke(b, args); }
                catch (TargetInvocationException ex) { Log.Exception(ex.InnerException ?? ex, $"animation event '{e.functionName}' on '{name}'"); }
                if (!this) return;
            }
        }
        finally { System.Buffers.ArrayPool<Component>.Shared.Return(comps, clearArray: true); }
        if (!received && _noReceiverWarned.Add(e.functionName))
            Log.Warning($"Animation event '{e.functionName}' of state '{s.Def.name}' on '{name}' has no receiver");
    }

    static object? ArgumentFor(Type t, AnimationEvent e)
    {
        if (t == typeof(AnimationEvent)) return e;
        if (t == typeof(string)) return e.stringParameter;
        if (t == typeof(float)) return e.floatParameter;
        if (t == typeof(int)) return e.intParameter;
        return null;
    }

    static MethodInfo? FindMethod(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) return m;
                if (ps.Length == 1 && (ps[0].ParameterType == typeof(AnimationEvent) || ps[0].ParameterType == typeof(string)
                    || ps[0].ParameterType == typeof(float) || ps[0].ParameterType == typeof(int))) return m;
            }
        }
        return null;
    }
}
