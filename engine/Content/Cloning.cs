/*
 * Copying runs in two passes. CloneObject first builds the tree of new objects and bare components
 * and notes each source with its copy; CopyFields then fills the serialised fields, sending each
 * value through CloneValue. The split is needed because a field may refer to an object later in
 * the tree, whose copy must already be in the map. Instantiate wraps both passes in a deferred
 * wake and sets name, parent and pose, while CloneRaw opens no deferral itself. The map and the
 * seen table live for one copy run.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Content;

namespace Engine;

/// <summary>
/// Copies object hierarchies (templates or live objects) with their components' serialised fields.
/// References into the copied hierarchy are pointed at the copies; references outside it are kept.
/// </summary>
internal static class Cloning
{
    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays, Vector3? position, Quaternion? rotation) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        // A destroyed object can still be a non-null reference, so the null check above does not
        // catch it.
        if (!original) throw new ArgumentException("Cannot instantiate a destroyed object");
        var srcGo = original as GameObject ?? (original as Component)?.gameObject
                    ?? throw new ArgumentException($"Cannot instantiate {original.GetType().Name}");
        var rt = EngineRuntime.Current;
        // Holds waking back until fields, name, parent and pose are set. It must be paired with
        // EndDeferredWake, which sits in the finally block so that a failed copy does not leave
        // waking held.
        rt.BeginDeferredWake();
        GameObject clone;
        Dictionary<EngineObject, EngineObject> map;
        try
        {
            // No parent is passed because CloneRaw keeps the local pose when it parents; the
            // caller's worldPositionStays is honoured by SetParent below.
            clone = CloneRaw(srcGo, null, out map);
            clone.name = srcGo.name + "(Clone)";
            if (parent is not null) clone.transform.SetParent(parent, worldPositionStays);
            // Set after parenting, so that SetParent cannot move the clone away from the requested
            // pose.
            if (position.HasValue) clone.transform.position = position.Value;
            if (rotation.HasValue) clone.transform.rotation = rotation.Value;
        }
        finally
        {
            rt.EndDeferredWake();
        }
        if (original is GameObject) return (T)(EngineObject)clone;
        // Given a component, the whole owning object is cloned and the map yields the copy of that
        // same component.
        return (T)map[original];
    }

    public static GameObject CloneRaw(GameObject src, Transform? parent) => CloneRaw(src, parent, out _);

    static GameObject CloneRaw(GameObject src, Transform? parent, out Dictionary<EngineObject, EngineObject> map)
    {
        // Keys compare by identity, so an Equals defined by some type cannot make two objects
        // count as one.
        map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component src, Component dst)>();
        var root = CloneObject(src, parent, map, pairs);
        // One table serves the whole hierarchy: a data object held by two components is copied
        // once, and both copies share it.
        var seen = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        foreach (var (s, d) in pairs) CopyFields(s, d, map, seen);
        return root;
    }

    static GameObject CloneObject(GameObject src, Transform? parent, Dictionary<EngineObject, EngineObject> map, List<(Component, Component)> pairs)
    {
        var go = new GameObject(src.name) { tag = src.tag, layer = src.layer };
        if (!src.activeSelf) go.SetActive(false);
        // A Transform subtype has to be added before the pose, map and pair lines, because they
        // read go.transform and must get the final one.
        if (src.transform.GetType() != typeof(Transform)) go.AddComponent(src.transform.GetType());
        go.transform.CopyLocalPose(src.transform);
        // Passing false keeps the local pose copied on the line above.
        if (parent is not null) go.transform.SetParent(parent, false);
        map[src] = go;
        map[src.transform] = go.transform;
        pairs.Add((src.transform, go.transform));
        foreach (var c in src.Components)
        {
            // The transform was handled above. A destroyed component gets no map entry, so fields
            // referring to it keep the old reference.
            if (c is Transform || c._destroyed) continue;
            // Needs a parameterless constructor, which may be private; without one this throws and
            // the copy is abandoned.
            var copy = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            // The enabled switch is carried over by hand, before the component is attached.
            if (copy is Behaviour cb && c is Behaviour sb && !sb.enabled) cb.enabled = false;
            go.AttachComponent(copy);
            map[c] = copy;
            pairs.Add((c, copy));
        }
        foreach (var child in src.transform._children) CloneObject(child.gameObject, go.transform, map, pairs);
        return go;
    }

    /// <summary>
    /// Walks the fields of the source's runtime type, so dst must be of that type too. Fields that
    /// are not serialised keep what construction gave them.
    /// </summary>
    static void CopyFields(object src, object dst, Dictionary<EngineObject, EngineObject> map, Dictionary<object, object> seen)
    {
        foreach (var f in SerializedFields.For(src.GetType()))
        {
            var v = f.GetValue(src);
            f.SetValue(dst, CloneValue(v, map, seen));
        }
    }

    /// <summary>
    /// Returns either the value itself, when it may be shared, or a deep copy. The order of the
    /// tests matters: engine objects must be caught before the data-type branch would copy them
    /// field by field.
    /// </summary>
    static object? CloneValue(object? v, Dictionary<EngineObject, EngineObject> map, Dictionary<object, object> seen)
    {
        switch (v)
        {
            case null: return null;
            case EngineObject eo: return map.TryGetValue(eo, out var m) ? m : eo;
            case string: return v;
            // Delegates are dropped, so a copy does not call back into targets bound to its
            // source.
            case Delegate: return null;
        }
        var t = v.GetType();
        if (t.IsPrimitive || t.IsEnum || t == typeof(decimal)) return v;
        // Ends cycles and keeps sharing: a second meeting with the same instance returns the first
        // copy.
        if (seen.TryGetValue(v, out var done)) return done;
        if (v is Array arr)
        {
            var copy = Array.CreateInstance(t.GetElementType()!, arr.Length);
            // Recorded before the elements are copied, so an element that leads back to this array
            // finds the copy instead of recursing without end.
            seen[v] = copy;
            for (int i = 0; i < arr.Length; i++) copy.SetValue(CloneValue(arr.GetValue(i), map, seen), i);
            return copy;
        }
        if (t.IsGenericType && v is IList list && t.GetConstructor(Type.EmptyTypes) is { } ctor)
        {
            var copy = (IList)ctor.Invoke(null);
            seen[v] = copy;
            foreach (var item in list) copy.Add(CloneValue(item, map, seen));
            return copy;
        }
        if (t.IsGenericType && v is IDictionary dict && t.GetConstructor(Type.EmptyTypes) is { } dctor)
        {
            var copy = (IDictionary)dctor.Invoke(null);
            seen[v] = copy;
            // Keys are cloned as well, so a key that is an object of the hierarchy becomes its
            // copy.
            foreach (DictionaryEntry e in dict) copy[CloneValue(e.Key, map, seen)!] = CloneValue(e.Value, map, seen);
            return copy;
        }
        if (t.IsGenericType && (t.GetGenericTypeDefinition() == typeof(HashSet<>) || t.GetGenericTypeDefinition() == typeof(Queue<>))
            && v is IEnumerable items && t.GetConstructor(Type.EmptyTypes) is { } sctor)
        {
            // Sets and queues are copied like lists, so copies never share them with their template.
            var copy = sctor.Invoke(null);
            seen[v] = copy;
            // Neither type offers a non-generic way to add, hence the lookup by name. A queue
            // enumerates from its head, so enqueuing in that order keeps its order.
            var add = t.GetMethod(t.GetGenericTypeDefinition() == typeof(Queue<>) ? "Enqueue" : "Add")!;
            foreach (var item in items) add.Invoke(copy, new[] { CloneValue(item, map, seen) });
            return copy;
        }
        if (t.IsValueType)
        {
            // The value is already a boxed copy, so returning it shares no storage with the source
            // field.
            if (!SerializedFields.IsDataType(t) || SerializedFields.For(t).Length == 0) return v;
            var boxed = RuntimeHelpers.GetUninitializedObject(t);
            // Covers all instance fields, not just the serialised ones, because the new box starts
            // zeroed and a skipped field would lose its value.
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                f.SetValue(boxed, CloneValue(f.GetValue(v), map, seen));
            return boxed;
        }
        // Loaded resources (sprites, fonts and the like) are shared, like engine objects.
        if (Resources.HasLoader(t)) return v;
        if (SerializedFields.IsDataType(t))
        {
            // Running the constructor gives non-serialised fields their initial values; without
            // one they start as zero or null.
            var ctor2 = t.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            var copy = ctor2 is not null ? ctor2.Invoke(null) : RuntimeHelpers.GetUninitializedObject(t);
            // Recorded before its fields are filled, so two data objects that point at each other
            // are each copied once.
            seen[v] = copy;
            CopyFields(v, copy, map, seen);
            return copy;
        }
        // Shared assets (meshes, clips, textures) and library objects are referenced, not copied.
        return v;
    }
}
