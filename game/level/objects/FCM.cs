/// <summary>A dragged object that spins while steered; its carrier moves at least at its own speed.</summary>
public class FCM : InteriorPortableObject
{
    public override float UnlimitedVelocity => 10f;
}
