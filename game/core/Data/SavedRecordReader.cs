using System.Runtime.Serialization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

/// <summary>
/// Reads a saved object's JSON text member by member: a member that reads keeps its value, one that does not keeps
/// the value of a new object and is reported. Text that is not a JSON object cannot be read at all.
/// </summary>
public static class SavedRecordReader
{
    static readonly JsonSerializer s_serializer = JsonSerializer.CreateDefault();

    /// <summary>The object read from the text; each member that failed or was clamped, with what happened, in <paramref name="failed"/>.</summary>
    /// <exception cref="JsonException">The text is not one JSON object.</exception>
    public static T Read<T>(string text, List<(string member, string problem)> failed) where T : class, new()
    {
        JObject obj;
        using (var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None })
        {
            obj = JToken.ReadFrom(reader) as JObject ?? throw new JsonSerializationException("the text is not a JSON object");
            if (reader.Read()) throw new JsonReaderException("text follows the record's object");
        }
        var contract = s_serializer.ContractResolver.ResolveContract(typeof(T)) as JsonObjectContract
                       ?? throw new InvalidOperationException($"{typeof(T).Name} is not read as a JSON object");
        var data = new T();
        var context = s_serializer.Context;
        foreach (var callback in contract.OnDeserializingCallbacks) callback(data, context);
        foreach (var member in obj.Properties())
        {
            var property = contract.Properties.GetClosestMatchProperty(member.Name);
            if (property is null || property.Ignored || !property.Writable || property.ValueProvider is null) continue;
            var name = property.PropertyName ?? member.Name;
            if (property.PropertyType == typeof(int) && member.Value.Type == JTokenType.Integer && OutsideInt(member.Value, out var clamped))
            {
                // A whole number beyond the int range stops at the range's end.
                property.ValueProvider.SetValue(data, clamped);
                failed.Add((name, $"{member.Value.ToString(Formatting.None)} lies beyond the int range; it is clamped to {clamped}"));
                continue;
            }
            try
            {
                property.ValueProvider.SetValue(data, ReadMember(property, member.Value, data));
            }
            catch (Exception e) when (e is JsonException or FormatException or InvalidCastException or OverflowException or ArgumentException)
            {
                failed.Add((name, $"could not be read ({e.Message}); it keeps the value of a new record"));
            }
        }
        foreach (var callback in contract.OnDeserializedCallbacks) callback(data, context);
        return data;
    }

    static bool OutsideInt(JToken value, out int clamped)
    {
        var big = value is JValue { Value: System.Numerics.BigInteger b } ? b : new System.Numerics.BigInteger(value.Value<long>());
        clamped = big > int.MaxValue ? int.MaxValue : big < int.MinValue ? int.MinValue : (int)big;
        return big > int.MaxValue || big < int.MinValue;
    }

    /// <summary>One member read from its own text, so numbers keep the text's strictness (1.5 is no int).</summary>
    static object? ReadMember(JsonProperty property, JToken value, object target)
    {
        using var reader = new JsonTextReader(new StringReader(value.ToString(Formatting.None))) { DateParseHandling = DateParseHandling.None };
        var type = property.PropertyType!;
        if (property.Converter is { CanRead: true } converter)
        {
            reader.Read();
            return converter.ReadJson(reader, type, property.ValueProvider!.GetValue(target), s_serializer);
        }
        // Unread, the serializer reads the value as its type (strictly: true or 1.5 is no int).
        var result = s_serializer.Deserialize(reader, type);
        if (result is null && type.IsValueType && Nullable.GetUnderlyingType(type) is null)
            throw new JsonSerializationException($"null is no {type.Name}");
        return result;
    }
}
