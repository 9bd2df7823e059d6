/// <summary>Marks a configuration member that the remote settings text may overwrite.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RemoteSettingAttribute : Attribute
{
}
