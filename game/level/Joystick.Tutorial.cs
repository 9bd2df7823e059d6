/*
 * Plays a drag demonstration on the idle stick: a delay tween runs first, then an endless loop
 * takes its place in _tutorialTweener. Setting Pressed calls ResetAnimateStickForTutorial, so
 * placing the stick ends it. The loop moves the knob without UpdateDirection, so the demonstration
 * itself reports no direction.
 */
using Engine;
using Engine.Tweens;

public partial class Joystick
{
    public bool IsStickTutorialAnimationActive
    {
        get => _isStickTutorialAnimationActive;
        set
        {
            _isStickTutorialAnimationActive = value;
            if (value) StartAnimateStickForTutorial(5f);
        }
    }

    public bool IsStickTutorialAnimating => _tutorialTweener != null && _tutorialTweener.IsActive();

    /// <summary>After <paramref name="delay"/> s the knob sweeps up-left, turns, fades, rests and snaps back, forever.</summary>
    public void StartAnimateStickForTutorial(float delay)
    {
        if (_tutorialTweener != null) _tutorialTweener.Kill();
        _tutorialTweener = Tweens.Sequence().SetId(this).AppendInterval(delay).AppendCallback(StartStickLoop);
    }

    void StartStickLoop()
    {
        if (this == null || _stickHandle == null) return;
        var handle = _stickHandle!;
        var holder = handle.parent;
        var loop = Tweens.Sequence().SetId(this).SetLoops(-1);
        // Z takes its share of the normalised length, so X and Y each move 0.577 of the tilt: at a
        // tilt of 70, about 40 left and 40 up.
        loop.Append(handle.DOLocalMove(Vector3.Normalize(new Vector3(-1f, 1f, 1f)) * _maxStickTilt, 1f));
        if (holder != null) loop.Append(holder.DOLocalRotate(new Vector3(0f, 0f, -45f), 1f));
        if (StickImage != null) loop.Append(StickImage!.DOFade(0f, 0.3f));
        loop.AppendInterval(1f);
        loop.AppendCallback(ResetStick);
        // Replaces the finished delay tween, so that a later kill reaches the loop.
        _tutorialTweener = loop;
    }

    public void ResetAnimateStickForTutorial()
    {
        // Without a tutorial nothing needs restoring, and the knob stays where it is.
        if (_tutorialTweener == null) return;
        _tutorialTweener.Kill();
        _tutorialTweener = null;
        ResetStick();
    }

    public void ResetStick()
    {
        if (StickImage != null)
        {
            var c = StickImage!.color;
            c.a = 1f;
            StickImage.color = c;
        }
        if (_stickHandle == null) return;
        if (_stickHandle!.parent != null) _stickHandle.parent!.localRotation = Quaternion.Identity;
        _stickHandle.localPosition = Vector3.Zero;
    }
}
