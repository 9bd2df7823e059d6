using System.Collections;
using System.Reflection;
using Engine.Content;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

public partial class TollexGameConfig
{
    /// <summary>
    /// Reads an override text into the configuration: only the remote members of the asset are reachable,
    /// records are filled key by key and every list, at any depth, is replaced whole.
    /// </summary>
    public sealed class GameSettingsContractResolver : FieldContractResolver
    {
        protected override List<MemberInfo> GetSerializableMembers(Type objectType)
        {
            var members = base.GetSerializableMembers(objectType);
            if (objectType == typeof(GameSettings))
                members = members.Where(m => m.GetCustomAttribute<RemoteSettingAttribute>() is not null).ToList();
            return members;
        }

        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
        {
            var p = base.CreateProperty(member, memberSerialization);
            var type = p.PropertyType;
            if (type is not null && type != typeof(string) && (type.IsArray || typeof(IEnumerable).IsAssignableFrom(type)))
                p.ObjectCreationHandling = ObjectCreationHandling.Replace;
            return p;
        }
    }
}
