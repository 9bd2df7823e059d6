using Engine;

/// <summary>Removes its object once it has fallen out of the level.</summary>
public sealed class OutDestroyer : Behaviour
{
    public const float MinHeight = -200f;

    protected override void Update()
    {
        if (transform.position.Y < MinHeight) Destroy(gameObject);
    }
}
