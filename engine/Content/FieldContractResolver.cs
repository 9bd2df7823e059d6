/*
 * Makes SerializedFields decide which fields of a data type Json.NET handles, the same rule that
 * cloning follows. Types that are not data types get the default member selection.
 */
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Engine.Content;

/// <summary>Serialises our own data classes by their serialised fields (the "_underscore" names), nothing else.</summary>
public class FieldContractResolver : DefaultContractResolver
{
    /// <summary>
    /// Json.NET caches contracts per resolver instance, so sharing one avoids repeating the
    /// reflection for each serializer.
    /// </summary>
    public static readonly FieldContractResolver Instance = new();

    protected override List<MemberInfo> GetSerializableMembers(Type objectType)
    {
        if (!SerializedFields.IsDataType(objectType)) return base.GetSerializableMembers(objectType);
        var members = new List<MemberInfo>(SerializedFields.For(objectType));
        // Public properties explicitly opted in keep working.
        foreach (var p in objectType.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (p.GetCustomAttribute<JsonPropertyAttribute>() is not null) members.Add(p);
        return members;
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var p = base.CreateProperty(member, memberSerialization);
        // The base method marks private fields without a JSON attribute as neither readable nor
        // writable, so they would be skipped silently.
        if (member is FieldInfo)
        {
            p.Readable = true;
            p.Writable = true;
        }
        return p;
    }

    protected override JsonObjectContract CreateObjectContract(Type objectType)
    {
        var c = base.CreateObjectContract(objectType);
        if (SerializedFields.IsDataType(objectType) && objectType.IsClass && !objectType.IsAbstract)
        {
            var ctor = objectType.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            // Lets a private parameterless constructor be used, so field initialisers run before
            // the JSON values are applied.
            if (ctor is not null) c.DefaultCreator = () => ctor.Invoke(null);
        }
        return c;
    }
}
