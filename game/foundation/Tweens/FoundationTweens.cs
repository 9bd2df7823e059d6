using Engine.Tweens;

/// <summary>The few tween-library calls the foundation makes outside the presets.</summary>
internal static class FoundationTweens
{
    /// <summary>Kills, without completing, every tween keyed to the owner.</summary>
    public static void KillOwnedBy(object owner) => Tweens.Kill(owner);
}
