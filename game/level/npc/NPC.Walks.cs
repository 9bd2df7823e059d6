/*
 * Moves a guest along straight lines without path planning. Each Go overload stops the current
 * walk, starts its GoRoutine and records the handle in _walk; the random walk is recorded in
 * _routine too, which the flight code tests to see whether a flight is already running. A walk
 * that arrives goes through EndWalk and then its callback, while StopWalk ends it early and skips
 * the callback. CanSeat is false for as long as a walk runs.
 */
using System.Collections;
using Engine;

public partial class NPC
{
    /// <summary>
    /// A walk in a random horizontal direction, <paramref name="velocity"/> × <paramref name="time"/> units, recorded
    /// as the running flight or bump walk. Any walk that runs is stopped first.
    /// </summary>
    public void Go(float time, float velocity, FullBodyAnimationType animationType, Action? callback)
    {
        StopWalk();
        if (!isActiveAndEnabled) return;
        var routine = StartCoroutine(GoRoutine(time, velocity, animationType, callback));
        // A routine that finished in its first step has already run its callback, which may have
        // started another walk. Recording the finished one would overwrite that walk's handle.
        if (routine.IsDone) return;
        _walk = routine;
        _routine = routine;
    }

    /// <summary>A straight walk to a point at <paramref name="speed"/>; it does not count as a flight. Stops any running walk.</summary>
    public void Go(Vector3 point, float speed, Action? callback)
    {
        StopWalk();
        if (!isActiveAndEnabled) return;
        var routine = StartCoroutine(GoRoutine(point, speed, callback));
        if (!routine.IsDone) _walk = routine;
    }

    /// <summary>Stops the running walk where it is, without its callback.</summary>
    public void StopWalk()
    {
        if (_walk != null) StopCoroutine(_walk);
        bool wasWalking = _walk != null;
        _walk = null;
        _routine = null;
        // With no walk running, the direction and CanSeat stay as others set them.
        if (!wasWalking) return;
        _direction = Vector3.Zero;
        CanSeat = true;
    }

    public IEnumerator GoRoutine(float time, float velocity, FullBodyAnimationType animationType, Action? callback)
    {
        var direction = Helpers.RandomDirectionXZ();
        _direction = direction;
        var rotation = direction != Vector3.Zero ? QuaternionUtil.LookRotation(direction, Vector3.UnitY) : transform.rotation;
        var perSecond = direction * velocity * time;
        SetFullBodyAnimation(animationType);
        CanSeat = false;
        var body = CharacterRigidbody;
        // The position is summed up locally, because MovePosition takes effect in the physics step
        // and reading the body back could lag behind.
        var position = body != null ? body.position : transform.position;
        float elapsed = 0f;
        while (elapsed < time)
        {
            // The last step is cut to the time left: at 0.95 s of a 1 s walk, a 0.1 s frame moves
            // the guest for only 0.05 s.
            float dt = MathF.Min(Time.deltaTime, time - elapsed);
            position += perSecond * dt;
            MoveBody(position, rotation);
            elapsed += Time.deltaTime;
            yield return null;
        }
        EndWalk();
        // Must be cleared before the callback: a flight's callback checks for danger again and
        // starts the next run only if _routine is null.
        _routine = null;
        callback?.Invoke();
    }

    public IEnumerator GoRoutine(Vector3 point, float speed, Action? callback)
    {
        var body = CharacterRigidbody;
        var start = body != null ? body.position : transform.position;
        var startRotation = transform.rotation;
        var offset = point - start;
        float distance = offset.Length();
        var direction = distance > 1e-6f ? offset / distance : Vector3.Zero;
        _direction = direction;
        // With zero speed or distance the loop is skipped and the guest is placed on the point at
        // once.
        float duration = speed > 0f ? distance / speed : 0f;
        var flat = new Vector3(direction.X, 0f, direction.Z);
        var target = flat.LengthSquared() > 1e-8f ? QuaternionUtil.LookRotation(Vector3.Normalize(flat), Vector3.UnitY) : startRotation;
        // The turn takes 0.1 s, or the whole walk if that is shorter.
        float rotationDuration = MathF.Min(0.1f, duration);
        SetFullBodyAnimation(FullBodyAnimationType.Normal);
        CanSeat = false;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            float t = Math.Clamp(elapsed / duration, 0f, 1f);
            float r = rotationDuration > 0f ? Math.Clamp(elapsed / rotationDuration, 0f, 1f) : 1f;
            MoveBody(Vector3.Lerp(start, point, t), Quaternion.Slerp(startRotation, target, r));
            yield return null;
            elapsed += Time.deltaTime;
        }
        // The loop ends before the full share is applied, so this step puts the guest exactly on
        // the point.
        MoveBody(point, target);
        EndWalk();
        callback?.Invoke();
    }

    void EndWalk()
    {
        // Cleared before the callback runs, so that a new Go from there doesn't try to stop the
        // routine it is called from.
        _walk = null;
        _direction = Vector3.Zero;
        SetStandUpAnimation();
        CanSeat = true;
    }

    /// <summary>Places the body (through the physics step when it has one) and its facing.</summary>
    void MoveBody(Vector3 position, Quaternion rotation)
    {
        var body = CharacterRigidbody;
        if (body != null)
        {
            body.MovePosition(position);
            body.MoveRotation(rotation);
        }
        else
        {
            transform.position = position;
            transform.rotation = rotation;
        }
    }
}
