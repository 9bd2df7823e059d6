using Engine;
using Engine.Tweens;

public partial class GameplayCamera
{
    /// <summary>Stops following and shows the whole floor; without a floor to show it keeps following.</summary>
    public void PauseFollowAndZoomOut()
    {
        if (_pauseFollow || !_hasZoomOutFrame) return;
        _pauseFollow = true;
        Zoom(0f, 0f, _maxOrthographicSize, GetCameraPositionForPoint(_centralPosition), null);
    }

    /// <summary>Stops following and closes in on the hero.</summary>
    public void PauseFollowAndZoomIn()
    {
        if (_pauseFollow) return;
        _pauseFollow = true;
        var target = Target != null ? Target!.position : GetFramedPoint();
        Zoom(0f, 0.5f, _minOrthographicSize, GetCameraPositionForPoint(target), null);
    }

    public void PauseFollow(float orthographicSize, Vector3 position, float wait, Action? callback)
    {
        if (_pauseFollow) return;
        _pauseFollow = true;
        Zoom(0f, wait, orthographicSize, position, callback);
    }

    /// <summary>
    /// Zooms back to the follow size over the hero after <paramref name="delay"/>; ignored while a resume runs,
    /// when not paused, and while the size still equals the follow size (the zoom-out has not started yet).
    /// </summary>
    public void ResumeFollow(float delay)
    {
        if (_resuming || !_pauseFollow) return;
        float current = _camera != null ? _camera!.orthographicSize : _orthographicSize;
        if (SameSize(current, _orthographicSize)) return;
        _resuming = true;
        var target = Target != null ? Target!.position : GetFramedPoint();
        Zoom(delay, 0f, _orthographicSize, GetCameraPositionForPoint(target), () =>
        {
            _pauseFollow = false;
            _resuming = false;
        });
    }

    /// <summary>After <paramref name="delay"/> s, size and position in 0.5 s together; after <paramref name="wait"/> s the callback.</summary>
    public void Zoom(float delay, float wait, float to, Vector3 position, Action? callback)
    {
        Tweens.Kill(this);
        var sequence = Tweens.Sequence().SetId(this);
        sequence.AppendInterval(delay);
        if (_camera != null) sequence.Append(_camera!.DOOrthoSize(to, 0.5f));
        else sequence.AppendInterval(0.5f);
        sequence.Join(transform.DOMove(position, 0.5f));
        sequence.AppendInterval(wait);
        sequence.AppendCallback(() => callback?.Invoke());
    }

    static bool SameSize(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8f * float.Epsilon);

    /// <summary>The ground point the camera currently frames.</summary>
    Vector3 GetFramedPoint() => transform.position + transform.forward * _distance;
}
