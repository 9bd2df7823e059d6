/*
 * Plays a root particle system while tweens turn two optional side emitters and change their start
 * speed over the root's duration. The tweens overwrite the emitters' own settings, so the first
 * Show records the starting values and each later Show puts them back before sweeping again.
 * Without a root nothing plays.
 */
using Engine;
using Engine.Rendering;
using Engine.Tweens;

/// <summary>The celebration burst: side emitters sweep to their end angles and speeds while the root plays.</summary>
public sealed class Confetti : Behaviour
{
    public ParticleSystem? _rootParticle;
    public ParticleSystem? _leftParticle;
    public ParticleSystem? _rightParticle;
    public float _leftEndAngle;
    public float _rightEndAngle;
    public int _endVelocity;

    /// <summary>
    /// Set by the first Show, before any sweep has altered the emitters; capturing later would
    /// record swept values as the start.
    /// </summary>
    bool _startCaptured;
    float _leftStartAngle, _rightStartAngle, _leftStartSpeed, _rightStartSpeed;

    /// <summary>Plays the burst; every show sweeps again from the emitters' start values.</summary>
    public void Show()
    {
        if (_rootParticle == null) return;
        CaptureOrRestoreStart();
        float duration = _rootParticle.duration;
        if (_leftParticle != null) Sweep(_leftParticle, _leftEndAngle, duration);
        if (_rightParticle != null) Sweep(_rightParticle, _rightEndAngle, duration);
        _rootParticle.Play(true);
        if (_leftParticle != null) _leftParticle.Emit(1);
        if (_rightParticle != null) _rightParticle.Emit(1);
    }

    void CaptureOrRestoreStart()
    {
        if (!_startCaptured)
        {
            _startCaptured = true;
            if (_leftParticle != null) (_leftStartAngle, _leftStartSpeed) = (_leftParticle.shapeRotation.Z, _leftParticle.startSpeed);
            if (_rightParticle != null) (_rightStartAngle, _rightStartSpeed) = (_rightParticle.shapeRotation.Z, _rightParticle.startSpeed);
            return;
        }
        if (_leftParticle != null) Restore(_leftParticle, _leftStartAngle, _leftStartSpeed);
        if (_rightParticle != null) Restore(_rightParticle, _rightStartAngle, _rightStartSpeed);
    }

    static void Restore(ParticleSystem p, float angle, float speed)
    {
        // Tweens left from an earlier show must die first, or they would write over the values
        // restored below.
        Tweens.Kill(p);
        var r = p.shapeRotation;
        p.shapeRotation = new Vector3(r.X, r.Y, angle);
        p.startSpeed = speed;
    }

    void Sweep(ParticleSystem p, float endAngle, float duration)
    {
        // Only Z is tweened; X and Y are read afresh at each step and kept. SetTarget(p) is what
        // lets Restore find and kill both tweens.
        Tweens.To(() => p.shapeRotation.Z, z => { var r = p.shapeRotation; p.shapeRotation = new Vector3(r.X, r.Y, z); }, endAngle, duration)
            .SetEase(Ease.OutSine).SetTarget(p);
        Tweens.To(() => p.startSpeed, v => p.startSpeed = v, (float)_endVelocity, duration).SetTarget(p);
    }
}
