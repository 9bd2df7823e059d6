/*
 * Converts vectors, rotations, rects and colours to and from JSON for Newtonsoft. ReadJson loads
 * the whole value as a token, sends colours to ReadColor and the rest through Numbers, then builds
 * the target type from the resulting list. WriteJson writes plain arrays, or a hex string for a
 * colour.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Content;

/// <summary>Vectors as arrays, rotations as Euler degrees (or four quaternion numbers), colours as "#RRGGBB(AA)".</summary>
public sealed class VectorConverter : JsonConverter
{
    public override bool CanConvert(Type t) =>
        t == typeof(Vector2) || t == typeof(Vector3) || t == typeof(Vector4) || t == typeof(Quaternion) || t == typeof(Color) || t == typeof(Rect);

    public override object? ReadJson(JsonReader reader, Type t, object? existing, JsonSerializer serializer)
    {
        var token = JToken.Load(reader);
        if (t == typeof(Color)) return ReadColor(token);
        var n = Numbers(token);
        // Missing trailing numbers count as 0 and surplus ones are ignored: [5] read as a Vector3
        // gives (5, 0, 0).
        float At(int i) => i < n.Length ? n[i] : 0f;
        if (t == typeof(Vector2)) return new Vector2(At(0), At(1));
        if (t == typeof(Vector3)) return new Vector3(At(0), At(1), At(2));
        if (t == typeof(Vector4)) return new Vector4(At(0), At(1), At(2), At(3));
        if (t == typeof(Rect)) return new Rect(At(0), At(1), At(2), At(3));
        // Exactly four numbers mean a quaternion, normalised because typed-in components need not
        // have unit length. Any other count is taken as Euler angles, so [0, 90] becomes Euler(0,
        // 90, 0).
        if (n.Length == 4) return Quaternion.Normalize(new Quaternion(n[0], n[1], n[2], n[3]));
        return QuaternionUtil.Euler(At(0), At(1), At(2));
    }

    static float[] Numbers(JToken token)
    {
        if (token is JArray a) return a.Select(x => x.Value<float>()).ToArray();
        if (token is JObject o)
        {
            var keys = new[] { "x", "y", "z", "w" };
            // Stops at the first absent key so that list positions keep matching x, y, z, w; {"x":
            // 1, "y": 2} gives [1, 2].
            return keys.TakeWhile(k => o[k] is not null).Select(k => o[k]!.Value<float>()).ToArray();
        }
        if (token.Type is JTokenType.Float or JTokenType.Integer) return new[] { token.Value<float>() };
        throw new JsonSerializationException($"expected an array of numbers, got {token.Type}");
    }

    public static Color ReadColor(JToken token)
    {
        if (token.Type == JTokenType.String)
        {
            if (Color.TryParseHex(token.Value<string>(), out var c)) return c;
            throw new JsonSerializationException($"bad colour '{token}' (use #RRGGBB or #RRGGBBAA)");
        }
        if (token is JObject o)
            return new Color(o["r"]?.Value<float>() ?? 1f, o["g"]?.Value<float>() ?? 1f, o["b"]?.Value<float>() ?? 1f, o["a"]?.Value<float>() ?? 1f);
        // Absent channels default to 1 here, not 0, so [0.5, 0.5, 0.5] is an opaque grey.
        var n = Numbers(token);
        return new Color(n.Length > 0 ? n[0] : 1, n.Length > 1 ? n[1] : 1, n.Length > 2 ? n[2] : 1, n.Length > 3 ? n[3] : 1);
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        switch (value)
        {
            case Vector2 v: new JArray(v.X, v.Y).WriteTo(writer); break;
            case Vector3 v: new JArray(v.X, v.Y, v.Z).WriteTo(writer); break;
            case Vector4 v: new JArray(v.X, v.Y, v.Z, v.W).WriteTo(writer); break;
            // All four components are written so that ReadJson takes its quaternion branch and no
            // angles are converted.
            case Quaternion q: new JArray(q.X, q.Y, q.Z, q.W).WriteTo(writer); break;
            case Rect r: new JArray(r.x, r.y, r.width, r.height).WriteTo(writer); break;
            case Color c: writer.WriteValue(c.ToHex()); break;
            default: writer.WriteNull(); break;
        }
    }
}
