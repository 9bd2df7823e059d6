/*
 * Resolves the component names used in content to concrete Component types, through two name
 * tables built by reflection. FindComponentType takes the lock, has Ensure build the tables when
 * needed and tries full names before simple ones; an unknown name triggers one rescan.
 * RegisterAssembly adds an assembly and drops the tables only if it was new. A null s_bySimpleName
 * is the sign that a rebuild is due.
 */
using System.Reflection;

namespace Engine.Content;

/// <summary>Finds component types by the names that scene and template files use.</summary>
public static class TypeRegistry
{
    static readonly object s_lock = new();
    static readonly HashSet<Assembly> s_assemblies = new();
    static Dictionary<string, List<Type>>? s_bySimpleName;
    static Dictionary<string, Type>? s_byFullName;

    public static void RegisterAssembly(Assembly asm)
    {
        lock (s_lock) { if (s_assemblies.Add(asm)) s_bySimpleName = null; }
    }

    /// <summary>
    /// The caller must hold s_lock, since this changes the shared set and both tables.
    /// </summary>
    static void Ensure()
    {
        if (s_bySimpleName is not null) return;
        s_assemblies.Add(typeof(TypeRegistry).Assembly);
        foreach (var a in AppDomain.CurrentDomain.GetAssemblies())
            if (a.GetReferencedAssemblies().Any(r => r.Name == "Engine")) s_assemblies.Add(a);
        var simple = new Dictionary<string, List<Type>>();
        var full = new Dictionary<string, Type>();
        foreach (var asm in s_assemblies)
        {
            Type[] types;
            // When some types cannot be loaded, the exception still carries the others, with nulls
            // in the gaps, so the rest of the assembly stays usable.
            try { types = asm.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t is not null).ToArray()!; }
            foreach (var t in types)
            {
                if (!typeof(Component).IsAssignableFrom(t) || t.IsAbstract || t.IsGenericTypeDefinition) continue;
                var sn = t.Name;
                if (!simple.TryGetValue(sn, out var l)) simple[sn] = l = new List<Type>();
                l.Add(t);
                if (t.FullName is not null) full[t.FullName] = t;
                // Reflection joins nested names with '+'; a second key lets content write
                // Game.Door.Lock for Game.Door+Lock.
                if (t.DeclaringType is not null && t.FullName is not null) full[t.FullName.Replace('+', '.')] = t;
            }
        }
        s_byFullName = full;
        // Set last because it marks the tables as built; a scan that throws earlier is then
        // repeated by the next call.
        s_bySimpleName = simple;
    }

    /// <summary>The component type for a name (simple or full), or null with the reason in <paramref name="error"/>.</summary>
    public static Type? FindComponentType(string name, out string? error)
    {
        lock (s_lock)
        {
            Ensure();
            error = null;
            if (s_byFullName!.TryGetValue(name, out var t)) return t;
            if (s_bySimpleName!.TryGetValue(name, out var list))
            {
                if (list.Count == 1) return list[0];
                error = $"component type name '{name}' is ambiguous: {string.Join(", ", list.Select(x => x.FullName))}";
                return null;
            }
            // assemblies loaded since the last scan
            s_bySimpleName = null;
            Ensure();
            if (s_byFullName.TryGetValue(name, out t)) return t;
            if (s_bySimpleName!.TryGetValue(name, out list) && list.Count == 1) return list[0];
            error = $"unknown component type '{name}'";
            return null;
        }
    }
}
