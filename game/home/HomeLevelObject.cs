using Engine;

/// <summary>Gives the scene object it sits on a type the home registry can switch.</summary>
public sealed class HomeLevelObject : Behaviour
{
    public HomeLevelObjectType _type;

    public HomeLevelObjectType Type => _type;
}
