/*
 * Reacts only to an object of its colour: hides the configured litter object, plays an explosion
 * effect at its position and sends the cat to the target. The positive reaction comes from the
 * walk's callback, so it appears once the walk is over.
 */
using Engine;
using Engine.Physics;

/// <summary>The litter spot: bringing the litter puts it in place with a puff and sends the cat to it.</summary>
public class CatToiletTriggerZone : Behaviour
{
    public ObjectColor _color;
    public ObjectHomeEmoji? _objectHomeEmoji;
    public CatController? _catController;
    public List<int> _positiveReactions = new() { 8, 9, 10, 11 };
    public List<int> _negativeReactions = new();
    public PortableObject? _catToilet;
    public Transform? _catTarget;

    public bool IsValid(IColoredObject? colored) => colored != null && (colored is not EngineObject eo || eo) && colored.ObjectColor == _color;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || !IsValid(other.GetComponentInParent<IColoredObject>())) return;
        if (_catToilet != null)
        {
            var at = _catToilet.transform.position;
            _catToilet.gameObject.SetActive(false);
            Vfx.CreateExplosion(at);
        }
        // Without an active cat the litter object is still hidden, but neither walk nor reaction
        // follows.
        if (_catController == null || !_catController.isActiveAndEnabled) return;
        var target = _catTarget != null ? _catTarget.position : transform.position;
        _catController.StartScriptedWalk(this, target, 3f, () =>
        {
            // Looked up when the walk ends, so the camera is the one in use at that moment.
            var camera = GameplayCamera.Instance is { } g && g ? g.Camera : null;
            _objectHomeEmoji?.CreateReaction(_positiveReactions, camera);
        });
    }
}
