/*
 * Searches upwards from the collider that touched the cat for a portable object of the configured
 * colour and requests one emoji reaction for the first match.
 */
using Engine;
using Engine.Physics;

/// <summary>The cat shows an emoji when an object of its kind is thrown at it.</summary>
public class CatCollisionReaction : Behaviour
{
    public ObjectHomeEmoji? _objectHomeEmoji;
    public ObjectColor _objectColor;
    public List<int> _reactions = new() { 8, 9, 10, 11 };

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.collider == null || _objectHomeEmoji == null) return;
        // The collider may sit on a child of the portable object, so its parents are searched as
        // well.
        foreach (var portable in collision.collider.GetComponentsInParent<PortableObject>())
        {
            if (portable == null || portable.ObjectColor != _objectColor) continue;
            var camera = GameplayCamera.Instance is { } g && g ? g.Camera : null;
            _objectHomeEmoji.CreateReaction(_reactions, camera);
            return;
        }
    }
}
