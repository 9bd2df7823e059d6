using Engine;

/// <summary>Moves a door's leaves; the door decides when.</summary>
public abstract class DoorController : Behaviour
{
    public const float MoveTime = 0.5f;

    public abstract void Open(float direction);

    public abstract void Close();
}
