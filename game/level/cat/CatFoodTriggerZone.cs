/*
 * Compares the colour of whatever enters the trigger with its own: a match shows a positive
 * reaction and starts a scripted walk to this zone, another colour shows a negative one. Objects
 * without a colour are ignored.
 */
using Engine;
using Engine.Physics;

/// <summary>The cat's bowl: the right food makes the cat happy and sends it slowly to the bowl; other food displeases it.</summary>
public class CatFoodTriggerZone : Behaviour
{
    public ObjectColor _color;
    public ObjectHomeEmoji? _objectHomeEmoji;
    public CatController? _catController;
    public List<int> _positiveReactions = new() { 8, 9, 10, 11 };
    public List<int> _negativeReactions = new() { 5, 6 };

    /// <summary>
    /// A null test through an interface misses a destroyed engine object, so the reference is
    /// tested again as an EngineObject.
    /// </summary>
    public bool IsValid(IColoredObject? colored) => colored != null && (colored is not EngineObject eo || eo) && colored.ObjectColor == _color;

    protected override void OnTriggerEnter(Collider other) => OnEntered(other);

    protected virtual void OnEntered(Collider other)
    {
        if (other == null) return;
        var colored = other.GetComponentInParent<IColoredObject>();
        if (colored == null) return;
        var camera = GameplayCamera.Instance is { } g && g ? g.Camera : null;
        if (IsValid(colored))
        {
            _objectHomeEmoji?.CreateReaction(_positiveReactions, camera);
            // The reaction is shown even when there is no active cat to send.
            if (_catController != null && _catController.isActiveAndEnabled)
                _catController.StartScriptedWalk(this, transform.position, 1f, null);
        }
        else _objectHomeEmoji?.CreateReaction(_negativeReactions, camera);
    }
}
