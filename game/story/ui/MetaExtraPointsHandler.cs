using Engine;

/// <summary>The story markers among its children, collected when it wakes.</summary>
public sealed class MetaExtraPointsHandler : Behaviour
{
    readonly List<MetaExtraPoint> _points = new();

    protected override void Awake() => _points.AddRange(GetComponentsInChildren<MetaExtraPoint>(true));

    /// <summary>The world position of the first marker of the type, or the zero point.</summary>
    public Vector3 MetaExtraWorldPositionByType(MetaStoryType storyType) =>
        _points.FirstOrDefault(p => p != null && p.StoryType == storyType) is { } point ? point.transform.position : Vector3.Zero;
}
