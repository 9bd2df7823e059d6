using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Content;

/// <summary>
/// Which fields of a type are serialised: public fields, non-public fields whose name starts with "_",
/// and fields marked [SerializeField]; never [NonSerialized] fields, delegates or the engine's own bases.
/// </summary>
public static class SerializedFields
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> s_cache = new();
    static readonly HashSet<Type> s_stopTypes = new() { typeof(object), typeof(EngineObject), typeof(Component), typeof(Behaviour), typeof(Transform), typeof(ValueType) };

    public static FieldInfo[] For(Type type) => s_cache.GetOrAdd(type, Build);

    /// <summary>The field for a data key: the exact name, else the name with a leading underscore.</summary>
    public static FieldInfo? Find(Type type, string key)
    {
        var fields = For(type);
        foreach (var f in fields) if (f.Name == key) return f;
        foreach (var f in fields) if (f.Name == "_" + key) return f;
        return null;
    }

    static FieldInfo[] Build(Type type)
    {
        var list = new List<FieldInfo>();
        var seen = new HashSet<string>();
        for (var t = type; t is not null && !s_stopTypes.Contains(t); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!IsSerialised(f) || !seen.Add(f.Name)) continue;
                list.Add(f);
            }
        }
        return list.ToArray();
    }

    public static bool IsSerialised(FieldInfo f)
    {
        if (f.IsStatic || ((int)f.Attributes & 0x0080) != 0 || f.Name.Contains('<')) return false;
        if (typeof(Delegate).IsAssignableFrom(f.FieldType)) return false;
        if (f.GetCustomAttribute<Newtonsoft.Json.JsonIgnoreAttribute>() is not null) return false;
        return f.IsPublic || f.Name.StartsWith('_') || f.GetCustomAttribute<SerializeFieldAttribute>() is not null;
    }

    /// <summary>True for types whose data is copied field by field (our own classes and structs).</summary>
    public static bool IsDataType(Type t)
    {
        if (t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(decimal)) return false;
        var asm = t.Assembly.GetName().Name ?? "";
        if (asm.StartsWith("System", StringComparison.Ordinal) || asm == "mscorlib" || asm.StartsWith("Microsoft", StringComparison.Ordinal) || asm.StartsWith("Newtonsoft", StringComparison.Ordinal)) return false;
        if (typeof(EngineObject).IsAssignableFrom(t) || typeof(Delegate).IsAssignableFrom(t)) return false;
        return t.IsClass || (t.IsValueType && !t.IsPrimitive);
    }
}
