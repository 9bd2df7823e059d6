namespace Engine.Platform;

/// <summary>One static call into a platform class, as recorded by <see cref="NativeBridge"/>.</summary>
public sealed record NativeCall(string ClassName, string Method, IReadOnlyList<object?> Arguments)
{
    public override string ToString() => $"{ClassName}.{Method}({string.Join(", ", Arguments.Select(a => a ?? "null"))})";
}
