/// <summary>State of a wardrobe cell.</summary>
public enum CollectionButtonState
{
    none = 0,
    selected = 1,
    paid = 2,
    locked = 3,
    unlocked = 4,
}
