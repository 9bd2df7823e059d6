/*
 * Delivers timed animation events to the behaviours on the animator's object. FireEvents takes the
 * span of time a state just played and passes the clip's shared events and this animator's own to
 * FireRange, which picks those inside the span and hands them to Dispatch. Dispatch calls the
 * matching method on each behaviour through a delegate that FindReceiver builds once per type and
 * name and keeps in a static cache. Receivers are free to destroy the animator, so the loops test
 * it after calls and stop.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Animation;

public sealed partial class Animator
{
    /// <summary>Per receiver type and function name: a call of the receiving method (none: no such method).</summary>
    static readonly ConcurrentDictionary<(Type, string), Action<Behaviour, AnimationEvent>?> s_receivers = new();
    /// <summary>
    /// Keyed by the state object, with each list sorted by time; AddEvent fills it and FireEvents
    /// reads it beside the clip's events.
    /// </summary>
    [NonSerialized]
    readonly Dictionary<AnimatorState, List<AnimationEvent>> _ownEvents = new();
    /// <summary>
    /// Function names already reported as having no receiver, so a looping clip logs each name once
    /// per animator.
    /// </summary>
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
        // The first layer that has the state takes the event; a state of the same name on a later
        // layer gets nothing.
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

    /// <summary>
    /// Fires what lies between prev and now, both in seconds since the state began and not wrapped
    /// at the loop end. A step backwards fires nothing.
    /// </summary>
    void FireEvents(StateRun s, float prev, float now, int layer)
    {
        // The flag is used up even when the method returns early, so only the first step of a run
        // includes its starting instant.
        bool fresh = s.FreshStart;
        s.FreshStart = false;
        if (now < prev) return;
        var clip = s.Def.motion;
        _ownEvents.TryGetValue(s.Def, out var own);
        if ((clip is null || clip.events.Count == 0) && (own is null || own.Count == 0)) return;
        float len = s.Def.length;
        if (s.Def.isLooping)
        {
            // Each loop the step touches is scanned with its own base time. With a 2 s clip and a
            // step from 1.5 to 4.5, loops 0 to 2 are scanned, and an event at 0.5 fires for 2.5
            // and 4.5.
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

    /// <summary>
    /// The span excludes prev and includes now, so an event on the border of two steps fires once.
    /// With inclusive set, prev counts too, which lets an event at time 0 fire when the state
    /// starts there.
    /// </summary>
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

    /// <summary>
    /// Calls every behaviour on the object that has a matching method, in component order; an
    /// exception is logged and the next behaviour still gets the event.
    /// </summary>
    void Dispatch(AnimationEvent e, StateRun s)
    {
        // The event object may belong to a clip shared by several animators, so this value holds
        // for the current delivery and the next one overwrites it.
        e.animatorStateInfo = Info(s);
        bool received = false;
        // A pooled copy: receivers may add or destroy components.
        var own = gameObject._components;
        int count = own.Count;
        // The rented array can be longer than asked for, so the loop runs to count and not to the
        // array's length.
        var comps = System.Buffers.ArrayPool<Component>.Shared.Rent(count);
        try
        {
            own.CopyTo(comps);
            for (int i = 0; i < count; i++)
            {
                var c = comps[i];
                // A component destroyed by an earlier receiver is still in the copy and has to be
                // skipped here.
                if (c is not Behaviour b || c.IsDestroyed) continue;
                // A failed search is cached as null too, so reflection is not repeated for types
                // without the method.
                var call = s_receivers.GetOrAdd((c.GetType(), e.functionName), static k => FindReceiver(k.Item1, k.Item2));
                if (call is null) continue;
                received = true;
                try { call(b, e); }
                catch (TargetInvocationException ex) { Log.Exception(ex.InnerException ?? ex, $"animation event '{e.functionName}' on '{name}'"); }
                catch (Exception ex) { Log.Exception(ex, $"animation event '{e.functionName}' on '{name}'"); }
                if (!this) return;
            }
        }
        finally { System.Buffers.ArrayPool<Component>.Shared.Return(comps, clearArray: true); }
        if (!received && _noReceiverWarned.Add(e.functionName))
            Log.Warning($"Animation event '{e.functionName}' of state '{s.Def.name}' on '{name}' has no receiver");
    }

    /// <summary>
    /// A typed delegate to the receiving method, so an event call neither boxes its argument nor allocates an argument
    /// array; a method a delegate cannot bind (one that returns a value) is called through reflection.
    /// </summary>
    static Action<Behaviour, AnimationEvent>? FindReceiver(Type type, string name)
    {
        var m = FindMethod(type, name);
        if (m is null) return null;
        var parameter = m.GetParameters() is { Length: > 0 } ps ? ps[0].ParameterType : null;
        // Binding is tried for void methods; if it throws one of the caught exceptions, control
        // falls through to the reflection call below.
        if (m.ReturnType == typeof(void) && m.DeclaringType is { IsGenericTypeDefinition: false } declaring)
        {
            try
            {
                var bind = typeof(Animator).GetMethod(nameof(Bind), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(declaring);
                return (Action<Behaviour, AnimationEvent>)bind.Invoke(null, new object?[] { m, parameter })!;
            }
            catch (Exception ex) when (ex is ArgumentException or TargetInvocationException) { }
        }
        return (b, e) => m.Invoke(b, parameter is null ? null : new object?[] { ArgumentFor(parameter, e) });
    }

    /// <summary>
    /// Makes an open delegate, whose first argument is the receiver, so one delegate serves every
    /// instance of the type. The cast goes through object because C# has no direct conversion from
    /// Behaviour to T.
    /// </summary>
    static Action<Behaviour, AnimationEvent> Bind<T>(MethodInfo m, Type? parameter) where T : class
    {
        if (parameter is null) { var d = m.CreateDelegate<Action<T>>(); return (b, _) => d((T)(object)b); }
        if (parameter == typeof(string)) { var d = m.CreateDelegate<Action<T, string>>(); return (b, e) => d((T)(object)b, e.stringParameter); }
        if (parameter == typeof(float)) { var d = m.CreateDelegate<Action<T, float>>(); return (b, e) => d((T)(object)b, e.floatParameter); }
        if (parameter == typeof(int)) { var d = m.CreateDelegate<Action<T, int>>(); return (b, e) => d((T)(object)b, e.intParameter); }
        { var d = m.CreateDelegate<Action<T, AnimationEvent>>(); return (b, e) => d((T)(object)b, e); }
    }

    /// <summary>
    /// Picks the event field by the parameter's type, matching the choices in Bind, for methods
    /// called through reflection.
    /// </summary>
    static object? ArgumentFor(Type t, AnimationEvent e)
    {
        if (t == typeof(AnimationEvent)) return e;
        if (t == typeof(string)) return e.stringParameter;
        if (t == typeof(float)) return e.floatParameter;
        if (t == typeof(int)) return e.intParameter;
        return null;
    }

    /// <summary>
    /// Searches from the most derived type up to, but not including, Behaviour. Looking at one
    /// type's declared methods at a time lets a derived method win and also finds private methods
    /// of base classes.
    /// </summary>
    static MethodInfo? FindMethod(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) return m;
                // The parameter type must match exactly; an overload taking anything else is
                // passed over and the search goes on.
                if (ps.Length == 1 && (ps[0].ParameterType == typeof(AnimationEvent) || ps[0].ParameterType == typeof(string)
                    || ps[0].ParameterType == typeof(float) || ps[0].ParameterType == typeof(int))) return m;
            }
        }
        return null;
    }
}
