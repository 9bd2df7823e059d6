/// <summary>Sits on a house part's collider and leads to the part.</summary>
public sealed class HousePartColliderBridge : ColliderBridge<HousePart>
{
}
