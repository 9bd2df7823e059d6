/// <summary>Kind of a look item.</summary>
public enum LookType
{
    None = 0,
    Suits = 1,
    Hats = 2,
}
