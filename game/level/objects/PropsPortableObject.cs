/// <summary>A prop held in the hand.</summary>
public class PropsPortableObject : PortableObject
{
    public override float LimitedVelocity { get => _limitedVelocity; set => _limitedVelocity = value; }

    public override void Reset()
    {
        base.Reset();
        _handHeld = true;
        _handHeldStatic = true;
    }
}
