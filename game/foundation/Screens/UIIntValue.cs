/// <summary>An integer counter text (money, gems, stars).</summary>
public sealed class UIIntValue : UIValue<int>
{
}
