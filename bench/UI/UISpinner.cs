/*
 * Scales a z turn in degrees by frame time, so frame rate doesn't change spin speed.
 */
using Engine;

namespace Bench.UI;

/// <summary>Turns its rect every frame.</summary>
public sealed class UISpinner : Behaviour
{
    public float speed = 90;
    protected override void Update() => transform.localRotation *= QuaternionUtil.Euler(new Vector3(0, 0, speed * Time.deltaTime));
}
