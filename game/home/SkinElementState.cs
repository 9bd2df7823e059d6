/// <summary>State of a picker cell.</summary>
public enum SkinElementState
{
    None = 0,
    Locked = 1,
    Unlocked = 2,
    Selected = 3,
    Preview = 4,
}
