/*
 * Waits for the game state's SceneCompleted, then runs Leave as a coroutine: a short delay, Load,
 * and the drive. Load makes the bodies children of the truck, so moving the truck's transform
 * carries them without further code. That is why loading has to come before the tween.
 */
using System.Collections;
using Engine;
using Engine.Physics;
using Engine.Tweens;

/// <summary>At level completion loads every body in its loading box (the hero too) and drives off along its right axis.</summary>
public class GarbageTruck : Behaviour
{
    public const float LoadDelay = 0.25f;
    public const float DriveDistance = 10f;
    public const float DriveTime = 2f;

    public BoxCollider? _bounds;

    [NonSerialized] GameState? _flow;
    [NonSerialized] bool _leaving;

    public bool IsLeaving => _leaving;

    protected override void Awake()
    {
        _flow = GameState.Instance;
        if (_flow != null) _flow.SceneCompleted += OnSceneCompleted;
        if (_bounds == null) HazardLog.Error(this, "no loading box (_bounds); nothing is loaded");
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(transform);
        if (_flow != null) _flow.SceneCompleted -= OnSceneCompleted;
        _flow = null;
    }

    internal void OnSceneCompleted()
    {
        // A repeated completion must not load again or start a second drive.
        if (_leaving) return;
        _leaving = true;
        StartCoroutine(Leave());
    }

    IEnumerator Leave()
    {
        yield return new WaitForSeconds(LoadDelay);
        Load();
        transform.DOMove(transform.position + transform.right * DriveDistance, DriveTime).SetEase(Ease.InCubic).SetTarget(transform);
    }

    /// <summary>Every distinct body overlapping the loading box rides along, except the truck's own.</summary>
    void Load()
    {
        if (_bounds == null) return;
        var box = _bounds.transform;
        // The query takes half extents: a box of size 4 at scale 1 gives 2.
        var half = _bounds.size * box.lossyScale / 2f;
        var bodies = new List<Rigidbody>();
        foreach (var c in Physics.OverlapBox(box.position, half, box.rotation, Physics.AllLayers, QueryTriggerInteraction.Collide))
        {
            var body = c.attachedRigidbody;
            // A body with several colliders turns up once per collider but is loaded once;
            // colliders without a body stay behind.
            if (body == null || bodies.Contains(body)) continue;
            if (body.transform == transform || body.transform.IsChildOf(transform)) continue;
            bodies.Add(body);
        }
        foreach (var body in bodies)
        {
            // Physics has to let go of the body, or gravity and contacts would work against the
            // ride.
            body.isKinematic = true;
            body.detectCollisions = false;
            body.transform.SetParent(transform, true);
            if (body.gameObject.tag == "Player")
            {
                var hero = body.GetComponent<PlayerCharacter>();
                var visual = hero != null ? hero.AnimatorTransform : null;
                // The hero's visual is attached to the truck directly, so its ride does not depend
                // on where it hangs in the hierarchy.
                if (visual != null) visual.SetParent(transform, true);
            }
        }
    }
}
