/*
 * Turns the guest by how its transform moved since the last physics step, and on a win plays the
 * path before handing over to the inherited win animation.
 */
using Engine;
using Engine.Tweens;

/// <summary>A guest that walks its path when the level is won, then cheers; it ignores bumps.</summary>
public class WalkableNPC : NPC
{
    public TweenPath? _path;

    [NonSerialized] Vector3 _previousPosition;

    protected override void Awake()
    {
        base.Awake();
        if (_path == null) _path = GetComponent<TweenPath>();
        _previousPosition = transform.position;
    }

    protected override void FixedUpdate()
    {
        var position = transform.position;
        var delta = position - _previousPosition;
        // Moves under about 1e-6 units count as standing, which avoids normalising a zero vector
        // and keeps the last heading. A move along +X gives Atan2(1, 0), a 90 degree turn that
        // brings +Z onto +X.
        _direction = delta.LengthSquared() > 1e-12f ? Vector3.Normalize(delta) : Vector3.Zero;
        if (_direction != Vector3.Zero)
            transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(_direction.X, _direction.Z));
        _previousPosition = position;
    }

    public override void GoReaction() { }

    /// <summary>Walks the path first, then the ordinary win animation.</summary>
    public override void SetPositiveReactionAnimation()
    {
        SetFullBodyAnimation(FullBodyAnimationType.Normal);
        if (_path == null)
        {
            base.SetPositiveReactionAnimation();
            return;
        }
        var path = _path;
        // The id lets Tweens.Kill(this) in NPC.OnDestroy cancel the wait and the pending win
        // animation.
        Tweens.Sequence().SetId(this)
            .AppendCallback(() => { if (path != null) path.Play(); })
            .AppendInterval(path.Duration)
            .AppendCallback(() => { if (this != null) base.SetPositiveReactionAnimation(); });
    }
}
