using Engine;

/// <summary>Scenario steps that act on the hero at once.</summary>
public static class PlayerCharacterActions
{
    static PlayerCharacter? Hero(ScenariosManager runner) =>
        runner._levelObjects is { } registry && registry ? registry.PlayerCharacter : HomeLevelObjects.Current?.PlayerCharacter;

    public static void SetPlayerCharacterPosition(ScenariosManager runner, Transform point) => SetPlayerCharacterPosition(runner, point.position);

    public static void SetPlayerCharacterPosition(ScenariosManager runner, Vector3 point)
    {
        var hero = Hero(runner);
        if (hero == null) return;
        hero.transform.position = point;
        if (hero.CharacterRigidbody is { } body) body.position = point;
        hero.StopMoveAnimation();
    }

    public static void SetPlayerCharacterRotation(ScenariosManager runner, Quaternion rotation)
    {
        var hero = Hero(runner);
        if (hero != null) hero.transform.localRotation = rotation;
    }

    public static void SetPlayerCharacterRotation(ScenariosManager runner, Vector3 direction) =>
        SetPlayerCharacterRotation(runner, LookAlong(direction));

    internal static Quaternion LookAlong(Vector3 direction) =>
        direction.LengthSquared() < 1e-8f ? Quaternion.Identity : QuaternionUtil.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
}
