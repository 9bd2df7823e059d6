/*
 * Turns each leaf to an absolute local angle, and switches the collider as the swing starts, not
 * when it ends.
 */
using Engine;
using Engine.Physics;
using Engine.Tweens;

/// <summary>Two leaves that swing 90 degrees away from whoever comes.</summary>
public class DoubleDoorController : DoorController
{
    public Collider? _collider;
    public Transform? _left;
    public Transform? _right;

    public override void Open(float direction)
    {
        Swing(_left, direction * 90f);
        Swing(_right, direction * -90f);
        if (_collider != null) _collider.enabled = false;
    }

    public override void Close()
    {
        Swing(_left, 0f);
        Swing(_right, 0f);
        if (_collider != null) _collider.enabled = true;
    }

    static void Swing(Transform? leaf, float angle)
    {
        if (leaf == null) return;
        // Ends the leaf's running swing first; otherwise a door reversed halfway would have two
        // tweens pulling one leaf to different angles.
        Tweens.Kill(leaf);
        leaf.DOLocalRotate(new Vector3(0f, angle, 0f), MoveTime).SetEase(Ease.InOutCubic).SetTarget(leaf);
    }
}
