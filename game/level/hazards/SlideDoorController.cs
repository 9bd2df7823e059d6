/*
 * Opening and closing tween each leaf to a configured local x over MoveTime, while the collider
 * switches at once, without waiting for the slide to end.
 */
using Engine;
using Engine.Physics;
using Engine.Tweens;

/// <summary>Two leaves that slide aside along their local x.</summary>
public class SlideDoorController : DoorController
{
    public Collider? _collider;
    public Transform? _left;
    public Transform? _right;
    public float _offset;
    public float _leftClosedOffset;
    public float _rightClosedOffset;

    public override void Open(float direction)
    {
        Slide(_left, _offset);
        Slide(_right, _offset);
        if (_collider != null) _collider.enabled = false;
    }

    public override void Close()
    {
        Slide(_left, _leftClosedOffset);
        Slide(_right, _rightClosedOffset);
        if (_collider != null) _collider.enabled = true;
    }

    static void Slide(Transform? leaf, float x)
    {
        if (leaf == null) return;
        // Stops a slide still under way, so that reversing the door midway leaves no two tweens
        // writing the same x. SetTarget below is what lets this call find the tween.
        Tweens.Kill(leaf);
        leaf.DOLocalMoveX(x, MoveTime).SetEase(Ease.InOutCubic).SetTarget(leaf);
    }
}
