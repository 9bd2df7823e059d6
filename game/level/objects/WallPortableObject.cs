/// <summary>An item taken off a wall and held in the hand.</summary>
public class WallPortableObject : PortableObject
{
    public override void Reset()
    {
        base.Reset();
        _handHeld = true;
        _handHeldStatic = true;
    }

    public override void Drop() => base.Drop();
}
