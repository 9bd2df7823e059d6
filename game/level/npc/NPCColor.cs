using Engine;

/// <summary>Gives a guest a kind, so zones and the guards' area recognise it.</summary>
public class NPCColor : Behaviour, IColoredObject
{
    public ObjectColor _objectColor;

    public ObjectColor ObjectColor => _objectColor;
}
