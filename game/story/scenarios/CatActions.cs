using Engine;

/// <summary>Scenario steps that act on the cat at once.</summary>
public static partial class CatActions
{
    /// <summary>Finds the cat of the home scene; none while the scene has no cat.</summary>
    public static Func<ScenariosManager, Transform?>? CatResolver;

    static Transform? Cat(ScenariosManager runner) => CatResolver?.Invoke(runner);

    public static void SetCatPosition(ScenariosManager runner, Transform point) => SetCatPosition(runner, point.position);

    public static void SetCatPosition(ScenariosManager runner, Vector3 point)
    {
        if (Cat(runner) is { } cat && cat) cat.position = point;
    }

    public static void SetCatRotation(ScenariosManager runner, Quaternion rotation)
    {
        if (Cat(runner) is { } cat && cat) cat.localRotation = rotation;
    }

    public static void SetCatRotation(ScenariosManager runner, Vector3 direction) =>
        SetCatRotation(runner, PlayerCharacterActions.LookAlong(direction));
}
