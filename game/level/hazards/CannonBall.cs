/*
 * Takes a ball from the factory's pool, sets it at the parent's pose, launches it and books its
 * return, all within one static call.
 */
using Engine;
using Engine.Physics;

/// <summary>A pooled ball fired from a transform along its forward axis; back in its pool two seconds later.</summary>
public sealed class CannonBall : FactoryProduct
{
    public const float Speed = 20f;
    public const float Lifetime = 2f;

    public Rigidbody? _rigidbody;

    public static CannonBall? Create(Transform parent)
    {
        var factory = CannonBallFactory.Instance;
        if (factory == null)
        {
            Log.Warning("No cannon ball factory is loaded; no ball is fired");
            return null;
        }
        var ball = factory.Create(parent);
        if (ball == null) return null;
        ball.transform.SetPositionAndRotation(parent.position, parent.rotation);
        var body = ball._rigidbody;
        // The body is given the pose as well as the transform, so that physics starts from the
        // muzzle too and not from where it last had this pooled ball.
        if (body != null)
        {
            body.position = parent.position;
            body.rotation = parent.rotation;
            body.velocity = parent.forward * Speed;
        }
        ball.DestroyWithDelay(Lifetime);
        return ball;
    }
}
