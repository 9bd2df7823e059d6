/*
 * Advances the rope by Verlet integration: a point's velocity is not stored but implied by the gap
 * between points and previous. Simulate moves the free points, corrects the link lengths over
 * several passes, applies the floor and then, with anchoring None, has PullEnds turn the remaining
 * stretch into accelerations on the tied bodies. Tied ends are pinned to their transforms, so the
 * chain itself does not move them.
 */
namespace Engine.Physics;

/// <summary>One fixed step of the chain and the pull on the tied bodies.</summary>
public sealed partial class Rope
{
    /// <summary>
    /// Share of the implied velocity kept per call to Simulate, not per second, so another step
    /// length changes how quickly the rope calms down.
    /// </summary>
    const float PointDamping = 0.98f;

    internal void Simulate(float dt)
    {
        EnsureInitialised();
        if (dt <= 0 || points.Length < 2) return;
        var n = points.Length - 1;
        var gravity = Physics.gravity;
        var backPinned = _backEnd is not null && _backEnd;
        var frontPinned = _frontEnd is not null && _frontEnd;

        // Writing both arrays leaves a pinned end with no implied velocity, so it starts from rest
        // if it is untied later.
        if (backPinned) previous[0] = points[0] = BackPosition;
        if (frontPinned) previous[n] = points[n] = FrontPosition;

        // The front end pays out what the ends need.
        if (_anchoring == RopeAnchoring.FrontEnd && backPinned && frontPinned)
            restLength = MathF.Max(restLength, Vector3.Distance(points[0], points[n]));

        for (int i = 0; i <= n; i++)
        {
            if ((i == 0 && backPinned) || (i == n && frontPinned)) continue;
            var p = points[i];
            points[i] = p + (p - previous[i]) * PointDamping + gravity * (dt * dt);
            previous[i] = p;
        }

        var segment = restLength / n;
        for (int it = 0; it < Math.Max(1, _iterations); it++)
        {
            for (int i = 0; i < n; i++)
            {
                var wa = i == 0 && backPinned ? 0f : 1f;
                var wb = i + 1 == n && frontPinned ? 0f : 1f;
                var w = wa + wb;
                // Both weights are zero when a single link joins two pinned ends, and the division
                // by w below must not be reached.
                if (w <= 0) continue;
                var d = points[i + 1] - points[i];
                var len = d.Length();
                if (len < 1e-7f) continue;
                // With segment 1, len 1.5 and two free points, w is 2 and corr is 0.25 long, so
                // each point moves 0.25 and the link is 1 again. Beside a pinned end w is 1 and
                // the free point takes the whole 0.5. Each fix disturbs the neighbouring links,
                // hence the repeated passes.
                var corr = d * ((len - segment) / (len * w));
                points[i] += corr * wa;
                points[i + 1] -= corr * wb;
            }
        }

        if (float.IsFinite(_groundHeight))
            for (int i = 0; i <= n; i++)
            {
                if ((i == 0 && backPinned) || (i == n && frontPinned) || points[i].Y >= _groundHeight) continue;
                points[i].Y = _groundHeight;
                // Without this the lift to the floor would count as upward speed in the next step;
                // sideways motion is kept.
                previous[i].Y = _groundHeight;
            }

        if (_anchoring == RopeAnchoring.None) PullEnds(n);
    }

    /// <summary>Ends farther apart than the rope's length are pulled back along the rope.</summary>
    void PullEnds(int n)
    {
        var stretch = Vector3.Distance(points[0], points[n]) - restLength;
        if (stretch <= 1e-4f) return;
        if (_frontEnd is not null && _frontEnd) Pull(_frontEnd, points[n], points[n - 1], stretch);
        if (_backEnd is not null && _backEnd) Pull(_backEnd, points[0], points[1], stretch);
    }

    void Pull(Transform end, Vector3 at, Vector3 towards, float stretch)
    {
        var body = BodyAt(end);
        if (body is null) return;
        var dir = towards - at;
        if (dir.LengthSquared() < 1e-12f) return;
        dir = Vector3.Normalize(dir);
        // A spring with damping that only ever pulls.
        var away = -Vector3.Dot(body.GetPointVelocity(at), dir);
        // At stiffness 100 and damping 20, a stretch of 0.1 with the end leaving at 0.5 gives 10 +
        // 10 = 20. Returning at 0.5 gives 10 - 10 = 0, so nothing is applied.
        var accel = Math.Clamp(_stiffness * stretch + _damping * away, 0f, _maxAcceleration);
        if (accel <= 0) return;
        body.AddForceAtPosition(dir * accel, at, ForceMode.Acceleration);
    }

    /// <summary>The rope-aware component at an end (preferred), else the body that end belongs to.</summary>
    static IRopeBody? BodyAt(Transform end)
    {
        for (var t = end; t is not null; t = t.parent)
        {
            // Rigidbody is itself an IRopeBody, so it is left out here and gets its kinematic
            // check below.
            foreach (var c in t.gameObject.Components)
                if (c is IRopeBody rb && c is not Rigidbody && !c._destroyed) return rb;
            var body = t.gameObject.GetComponent<Rigidbody>();
            if (body is not null && !body.isKinematic) return body;
            // A kinematic body ends the search, so its parents are not pulled in its place.
            if (body is not null) return null;
        }
        return null;
    }
}
