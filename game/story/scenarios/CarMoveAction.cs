/*
 * Drives the car in two routines that meet at the stop point. RunArrive puts the car at the start,
 * shows it and drives to the stop; RunAway sets it on the stop again, drives to the end point and
 * hides it. Both use Drive, which waits for the tween frame by frame.
 */
using System.Collections;
using Engine;
using Engine.Tweens;

/// <summary>Drives a scenario car in to its stop and away again.</summary>
public sealed class CarMoveAction
{
    readonly Transform? _car;
    readonly Vector3 _fromPoint, _toPoint, _stopPoint;

    public CarMoveAction(Transform? car, Vector3 from, Vector3 to, Vector3 stop)
    {
        _car = car;
        _fromPoint = from;
        _toPoint = to;
        _stopPoint = stop;
    }

    public float Speed { get; set; } = 10f;

    public IEnumerator RunArrive()
    {
        if (_car == null || !_car)
        {
            Log.Error("A scenario car arrives without a car; the step is skipped");
            yield break;
        }
        _car.position = _fromPoint;
        _car.gameObject.SetActive(true);
        yield return Drive(_stopPoint, Vector3.Distance(_fromPoint, _stopPoint), Ease.OutCubic);
    }

    public IEnumerator RunAway()
    {
        if (_car == null || !_car)
        {
            Log.Error("A scenario car drives away without a car; the step is skipped");
            yield break;
        }
        _car.position = _stopPoint;
        yield return Drive(_toPoint, Vector3.Distance(_stopPoint, _toPoint), Ease.InCubic);
        if (_car != null && _car) _car.gameObject.SetActive(false);
    }

    IEnumerator Drive(Vector3 to, float distance, Ease ease)
    {
        var car = _car!;
        // At Speed 10 a way of 30 units takes 3 s; a Speed of 0 or less gives 0 s instead of a
        // division by zero.
        float duration = Speed > 0f ? distance / Speed : 0f;
        var tween = car.DOMove(to, duration).SetEase(ease);
        while (tween.IsPlaying())
        {
            yield return null;
            if (car == null || !car) yield break;
        }
        // Puts the car exactly on the point however the tween ended.
        car.position = to;
    }
}
