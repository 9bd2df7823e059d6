/// <summary>The zones of the house.</summary>
public enum ZoneType
{
    None = 0,
    FirstFloor = 1,
    SecondFloor = 2,
    Backyard = 3,
}
