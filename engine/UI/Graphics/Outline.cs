namespace Engine.UI;

/// <summary>A shadow in four directions, outlining the graphic.</summary>
public sealed class Outline : Shadow
{
    protected override IEnumerable<Vector2> Offsets()
    {
        var d = effectDistance;
        yield return new Vector2(d.X, d.Y);
        yield return new Vector2(d.X, -d.Y);
        yield return new Vector2(-d.X, d.Y);
        yield return new Vector2(-d.X, -d.Y);
    }
}
