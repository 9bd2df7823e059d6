namespace Engine;

/// <summary>Marks a non-public field whose name lacks the leading underscore as serialised.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute { }
