/// <summary>The action button a picker cell shows.</summary>
public enum SkinButtonType
{
    None = 0,
    Ads = 1,
    Bucks = 2,
    Select = 3,
    Selected = 4,
}
