using Engine;

/// <summary>The speed cap of the props tagged like this entry's object; infinity (no cap) when there are none.</summary>
public sealed class CharacterSpeedWithPropsWithTag : HeroDebugMenuProperty
{
    IEnumerable<PropsPortableObject> Props() =>
        FindObjectsOfType<PropsPortableObject>().Where(p => p != null && p.gameObject.CompareTag(gameObject.tag));

    public override float Value
    {
        get => Props().FirstOrDefault() is { } p ? p.LimitedVelocity : float.PositiveInfinity;
        set { foreach (var p in Props()) p.LimitedVelocity = value; }
    }

    public override bool Accepts(float value) => !float.IsNaN(value) && value >= 0f;
}
