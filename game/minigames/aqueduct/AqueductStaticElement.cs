using Engine;

/// <summary>A tile placed in the scene (a source or the target): registers at its cell when it wakes, never turned at random.</summary>
public class AqueductStaticElement : AqueductElement
{
    public Vector2Int _gridPosition;

    protected override void Awake() => Initialize(_gridPosition);
}
