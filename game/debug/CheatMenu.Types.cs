public partial class CheatMenu
{
    /// <summary>The pending level load of the panel.</summary>
    public enum LoadType
    {
        None = 0,
        Number = 1,
        Name = 2,
        Next = 3,
    }

    /// <summary>The entries of the progress drop-down.</summary>
    public enum UnlockType
    {
        None = 0,
        Reset_0 = 1,
        Reset_2 = 2,
        Products_1 = 3,
        Products_2 = 4,
        Products_3 = 5,
    }
}
