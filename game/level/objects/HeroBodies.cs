using Engine;
using Engine.Physics;

/// <summary>Finds the physics body that moves a character.</summary>
public static class HeroBodies
{
    /// <summary>The receiver's own body, else the first body on its object.</summary>
    public static Rigidbody? MotorBodyOf(PortableObjectReciever reciever)
    {
        if (reciever.RecieverRigidbody != null) return reciever.RecieverRigidbody;
        return reciever.GetComponent<Rigidbody>();
    }
}
