using Engine;

/// <summary>What quests and objects ask of the gameplay camera.</summary>
public static class LevelCamera
{
    /// <summary>Set by the gameplay camera while it exists.</summary>
    public static Action<Transform>? TargetSetter;

    public static void SetTarget(Transform target) => TargetSetter?.Invoke(target);
}
