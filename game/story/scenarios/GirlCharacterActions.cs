using Engine;

/// <summary>Scenario steps that act on the girl at once.</summary>
public static class GirlCharacterActions
{
    static BaseCharacter? Girl(ScenariosManager runner) =>
        runner._levelObjects is { } registry && registry ? registry.GirlCharacter : HomeLevelObjects.Current?.GirlCharacter;

    public static void SetGirlCharacterPosition(ScenariosManager runner, Transform point) => SetGirlCharacterPosition(runner, point.position);

    public static void SetGirlCharacterPosition(ScenariosManager runner, Vector3 point)
    {
        var girl = Girl(runner);
        if (girl == null) return;
        girl.transform.position = point;
        if (girl.CharacterRigidbody is { } body)
        {
            body.position = point;
            body.MovePosition(point);
        }
        girl.StopMoveAnimation();
    }

    public static void SetGirlCharacterRotation(ScenariosManager runner, Quaternion rotation)
    {
        var girl = Girl(runner);
        if (girl != null) girl.transform.localRotation = rotation;
    }

    public static void SetGirlCharacterRotation(ScenariosManager runner, Vector3 direction) =>
        SetGirlCharacterRotation(runner, PlayerCharacterActions.LookAlong(direction));
}
