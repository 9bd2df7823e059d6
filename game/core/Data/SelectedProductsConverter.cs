/*
 * Converts a dictionary keyed by decor set to a JSON object and back. Writing turns each set into
 * its enum name; reading parses those names, drops entries it can't use and builds a new
 * dictionary instead of filling the existing one. Null survives in both directions as null.
 */
using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

/// <summary>
/// The selected products by decor set, written with the set names as keys. A key that names no set is skipped
/// with a warning rather than failing the whole record.
/// </summary>
public sealed class SelectedProductsConverter : JsonConverter<Dictionary<HousePartSetType, string>>
{
    public override void WriteJson(JsonWriter writer, Dictionary<HousePartSetType, string>? value, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteStartObject();
        foreach (var (set, id) in value)
        {
            writer.WritePropertyName(set.ToString());
            writer.WriteValue(id);
        }
        writer.WriteEndObject();
    }

    public override Dictionary<HousePartSetType, string>? ReadJson(JsonReader reader, Type objectType,
        Dictionary<HousePartSetType, string>? existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        // Takes the whole value off the reader before judging it, so a bad entry can be skipped
        // without losing the reader's place.
        var token = JToken.Load(reader);
        if (token.Type == JTokenType.Null) return null;
        if (token is not JObject obj) throw new JsonSerializationException("_selectedPaidProducts must be an object");
        var result = new Dictionary<HousePartSetType, string>();
        foreach (var property in obj.Properties())
        {
            // TryParse also accepts numeric text, even for numbers without a member, so IsDefined
            // is needed to turn those away.
            if (!Enum.TryParse<HousePartSetType>(property.Name, out var set) || !Enum.IsDefined(set) ||
                property.Value.Type is not (JTokenType.String or JTokenType.Null))
            {
                Log.Warning($"Saved record: selected product '{property.Name}' names no decor set and is skipped");
                continue;
            }
            var id = property.Value.Value<string>();
            // A null id is dropped without a warning, so a set written with null is absent after
            // reading.
            if (id is not null) result[set] = id;
        }
        return result;
    }
}
