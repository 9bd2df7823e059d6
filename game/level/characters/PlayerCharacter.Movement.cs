/*
 * Turns steering into motion: the joystick or a script sets _direction and _faceAngle, and
 * FixedUpdate spends them on each physics step. How the hero moves depends on what is held:
 * empty-handed or with an attached object he is stepped directly, while a Force object receives
 * the push instead. Interior objects then go through DragStep, which uses their accumulated pull
 * to drive the arrow and camera or to drop them.
 */
using Engine;

public partial class PlayerCharacter
{
    /// <summary>The joystick's direction turned into camera space; the hero always walks at full speed.</summary>
    public void OnDirectionUpdated(Vector2 direction)
    {
        if (_camera == null) return;
        if (CurrentReactionAnimation != ReactionAnimationType.Normal) SetReactionAnimation(ReactionAnimationType.Normal);
        // The camera's tilt gives the vector a vertical part; flattening and then normalising
        // removes both that tilt and the stick's strength, so a half-pushed stick still gives
        // length 1.
        var world = Vector3.Transform(new Vector3(direction.X, 0f, direction.Y), _camera!.rotation);
        world.Y = 0f;
        _direction = world.LengthSquared() > 0f ? Vector3.Normalize(world) : Vector3.Zero;
        // Measured from +z toward +x, so (1, 0, 0) gives pi/2. A zero direction keeps the last
        // heading, because Atan2(0, 0) would turn it to 0.
        if (_direction != Vector3.Zero) _faceAngle = MathF.Atan2(_direction.X, _direction.Z);
    }

    /// <summary>Scripted steering in world space: (x, y) walks along (x, 0, y) and turns the heading that way.</summary>
    public override void SetDirection(Vector2 direction)
    {
        base.SetDirection(direction);
        if (_direction != Vector3.Zero) _faceAngle = MathF.Atan2(_direction.X, _direction.Z);
    }

    /// <summary>The heading <see cref="_faceAngle"/> as a turn about the vertical.</summary>
    public Quaternion FaceRotation => Quaternion.CreateFromAxisAngle(Vector3.UnitY, _faceAngle);

    protected override void FixedUpdate()
    {
        if (!_isFixedUpdateEnabled) return;
        float dt = Time.fixedDeltaTime;
        bool moving = _direction != Vector3.Zero;
        var held = TakenObject;

        if (moving && held != null && held!.TakeMethod == TakeMethod.Force) held.AddForce(_direction, Velocity);

        // A Force object skips this branch, so no step is made here while it is held.
        if (held == null || held!.TakeMethod == TakeMethod.Attach)
        {
            var offset = UnblockedStep(_direction * Velocity * dt, held);
            Move(offset);
            if (offset != Vector3.Zero && held == null) SetFullBodyAnimation(FullBodyAnimationType.Normal);
        }

        // Carrying anything not marked HandHeldStatic keeps the hero from turning here.
        if (held == null || held!.HandHeldStatic)
        {
            var rotation = transform.rotation;
            // Eases toward the heading by a fraction of the remaining turn: at 5 and a 0.02 s step
            // that is 0.1. The clamp prevents overshoot on long steps.
            if (moving) rotation = Quaternion.Slerp(rotation, FaceRotation, Math.Clamp(dt * _rotationVelocity, 0f, 1f));
            MoveRotation(rotation);
            ShrinkForceArrow(dt);
        }

        if (held is InteriorPortableObject interior) DragStep(interior, moving, dt);
    }

    /// <summary>A rope pulling the dragged object zooms the camera out; letting go while it pulls drops the object.</summary>
    void DragStep(InteriorPortableObject interior, bool moving, float dt)
    {
        float f = interior.AccumulatedForce.Length();
        var camera = GameplayCamera.Instance;
        // This drop goes straight to DropPortableObject, so the quest's CanDropObject check in Put
        // is not consulted. The arrow is hidden first, while the object is still held.
        if (!moving && f > 0f)
        {
            UpdateForceArrow(0f, interior);
            DropPortableObject();
            if (camera != null) camera!.ResumeFollow(1.5f);
            ShrinkForceArrow(dt);
            if (camera != null) camera!.ResumeFollow(0f);
            return;
        }
        if (moving) UpdateForceArrow(f, interior);
        if (f != 0f)
        {
            if (camera != null) camera!.PauseFollowAndZoomOut();
        }
        else
        {
            ShrinkForceArrow(dt);
            if (camera != null) camera!.ResumeFollow(0f);
        }
    }

    void ShrinkForceArrow(float dt)
    {
        if (_forceArrow == null) return;
        var s = _forceArrow!.localScale;
        _forceArrow.localScale = new Vector3(s.X, s.Y, s.Z * dt);
    }

    /// <summary>Shows the pull arrow for a pull of <paramref name="f"/>: longer up to 1, narrower up to 0.6, along the pull.</summary>
    void UpdateForceArrow(float f, PortableObject held)
    {
        if (_forceArrow == null) return;
        var arrow = _forceArrow!;
        bool show = f > 0f;
        // Acting only on a change plays each wire sound once instead of on every physics step.
        if (arrow.gameObject.activeSelf != show)
        {
            arrow.gameObject.SetActive(show);
            var sound = SoundPlayer.Instance;
            if (sound != null)
            {
                if (show) sound!.WireTension();
                else sound!.DropWire();
            }
        }
        if (!show) return;
        var force = held is InteriorPortableObject interior ? interior.AccumulatedForce : Vector3.Zero;
        var n = force.LengthSquared() > 0f ? Vector3.Normalize(force) : Vector3.Zero;
        // Smoothstep narrows the width from 2 to 1.2 as the pull grows to 0.6. A pull of 0.3 gives
        // t = 0.5 and width 1.6, with length 0.6; length stops growing at 2, reached at a pull of
        // 1.
        float t = Mathf.Clamp01(2f * f / 1.2f);
        float x = 2f + (1.2f - 2f) * (t * t * (3f - 2f * t));
        var scale = arrow.localScale;
        arrow.localScale = new Vector3(x, scale.Y, MathF.Min(2f * f, 2f));
        arrow.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(n.X, n.Z));
        var p = held.transform.position;
        arrow.position = new Vector3(p.X, 0f, p.Z);
    }
}
