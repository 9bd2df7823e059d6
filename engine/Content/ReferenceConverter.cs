using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Content;

/// <summary>
/// Reads references in scene and template files: "@Path/To/Object" (an object of the same file),
/// "@Path:Type" (a component on it), or a plain resource path (a template, or any asset type with a loader).
/// </summary>
public sealed class ReferenceConverter : JsonConverter
{
    readonly SceneFileContext? _ctx;

    public ReferenceConverter(SceneFileContext? ctx) { _ctx = ctx; }

    public override bool CanConvert(Type t) =>
        typeof(EngineObject).IsAssignableFrom(t) || (t.IsClass && t != typeof(string) && Resources.HasLoader(t));

    public override object? ReadJson(JsonReader reader, Type t, object? existing, JsonSerializer serializer)
    {
        var token = JToken.Load(reader);
        if (token.Type == JTokenType.Null) return null;
        if (token.Type != JTokenType.String)
        {
            if (!typeof(EngineObject).IsAssignableFrom(t))
            {
                // An inline asset description (for example a generated sprite) is read as plain data.
                return token.ToObject(t, JsonSerializer.Create(ContentJson.PlainSettings()));
            }
            throw new JsonSerializationException($"expected a reference string for {t.Name}, got {token.Type}");
        }
        var s = token.Value<string>()!;
        if (s.StartsWith('@'))
        {
            if (_ctx is null) throw new JsonSerializationException($"reference '{s}' outside a scene file");
            return _ctx.Resolve(s, t);
        }
        if (typeof(GameObject).IsAssignableFrom(t)) return TemplateLibrary.Load(s) ?? Missing(s, t);
        if (typeof(Component).IsAssignableFrom(t))
        {
            var template = TemplateLibrary.Load(s);
            if (template is null) return Missing(s, t);
            return typeof(Transform).IsAssignableFrom(t) ? template.transform : template.GetComponent(t) ?? Missing(s, t);
        }
        return Resources.Load(t, s) ?? Missing(s, t);
    }

    object? Missing(string s, Type t)
    {
        Log.Error($"{_ctx?.FileName ?? "data"}: resource '{s}' of type {t.Name} not found");
        return null;
    }

    public override bool CanWrite => false;
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();
}
