namespace Engine.Platform;

/// <summary>One analytics event as sent through the publisher kit.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyDictionary<string, object> Parameters)
{
    public object? this[string parameter] => Parameters.TryGetValue(parameter, out var v) ? v : null;

    public override string ToString() =>
        Parameters.Count == 0 ? Name : $"{Name} {{{string.Join(", ", Parameters.Select(p => $"{p.Key}={p.Value}"))}}}";
}
