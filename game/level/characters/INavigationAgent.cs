using Engine;
using Engine.Physics;

namespace Home.Navigation
{
    /// <summary>What navigation needs of a walker: its speed, object, body and walk animation.</summary>
    public interface INavigationAgent
    {
        float DefaultVelocity { get; }
        GameObject gameObject { get; }
        Rigidbody? CharacterRigidbody { get; }
        void StopMoveAnimation();
        void PlayMoveAnimation(Vector3 direction);
    }
}
