using Newtonsoft.Json;

namespace Engine.Content;

/// <summary>The JSON settings used for content: fields by their serialised names, vectors, colours and references.</summary>
public static class ContentJson
{
    public static JsonSerializerSettings PlainSettings() => new()
    {
        ContractResolver = FieldContractResolver.Instance,
        Converters = { new VectorConverter() },
        MissingMemberHandling = MissingMemberHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };

    public static JsonSerializer CreateSerializer(SceneFileContext? ctx)
    {
        var s = JsonSerializer.Create(PlainSettings());
        s.Converters.Add(new ReferenceConverter(ctx));
        return s;
    }
}
