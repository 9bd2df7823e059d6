/// <summary>An object ticked every frame by the interaction registry with the joystick's hold state.</summary>
public interface IInteractable
{
    int ID { get; }
    bool IsTouchHold { get; set; }
    void CustomUpdate(float deltaTime);
    void ObjectHasTaken();
}
