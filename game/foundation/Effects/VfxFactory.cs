/// <summary>The effect factory: one template per index (0 is the explosion), with its pool.</summary>
public sealed class VfxFactory : TypedFactory<VfxFactory, Vfx>
{
}
