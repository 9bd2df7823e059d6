/// <summary>The pool of cannon balls (one template).</summary>
public sealed class CannonBallFactory : Factory<CannonBallFactory, CannonBall>
{
}
